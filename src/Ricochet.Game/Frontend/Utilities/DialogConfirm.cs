using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Frontend.Utilities;

/// <summary>A yes-or-no question. Its Yes and No buttons are wired by whoever owns it (the shop, the quit prompt).</summary>
public sealed class DialogConfirm : Component
{
    public delegate void OnClickOK();

    public delegate void OnClickNo();

    public UILabel? textContent;

    /// <summary>The line under the question that says what a yes costs; hidden for questions with no price.</summary>
    public UILabel? textPrice;

    // Part of the dialog's public surface for listeners of an answer. The dialog raises neither event: its Yes
    // and No buttons call their owner directly.
    public static event OnClickOK? onClickOk
    {
        add => GameRun.Current.Frontend.onClickOk += value;
        remove => GameRun.Current.Frontend.onClickOk -= value;
    }

    public static event OnClickNo? onClickNo
    {
        add => GameRun.Current.Frontend.onClickNo += value;
        remove => GameRun.Current.Frontend.onClickNo -= value;
    }

    public bool IsOpen => SceneObject.ActiveSelf;

    public void show(string content) => show(content, null);

    /// <summary>Asks the question with its price under it (none: no price line).</summary>
    public void show(string content, string? price)
    {
        SceneObject.SetActive(true);
        if (textContent != null) textContent.Text = content;
        if (textPrice == null) return;
        textPrice.SceneObject.Transform.Parent?.SceneObject.SetActive(price != null);
        textPrice.Text = price ?? "";
    }

    public void close() => SceneObject.SetActive(false);
}
