using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Frontend.Utilities;

/// <summary>A yes-or-no question. Its Yes and No buttons are wired by whoever owns it (the shop, the quit prompt).</summary>
public sealed class DialogConfirm : Component
{
    public UILabel? textContent;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void show(string content)
    {
        SceneObject.SetActive(true);
        if (textContent != null) textContent.Text = content;
    }

    public void close() => SceneObject.SetActive(false);
}
