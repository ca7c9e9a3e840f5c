namespace Ricochet.Engine.UI;

/// <summary>
/// The interface click message: components implementing it receive <see cref="OnClick"/> when the pointer is
/// pressed and released over their object (an object whose button is disabled receives no click).
/// </summary>
public interface IClickHandler
{
    void OnClick();
}
