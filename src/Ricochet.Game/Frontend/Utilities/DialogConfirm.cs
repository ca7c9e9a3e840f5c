using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Frontend.Utilities;

/// <summary>A yes-or-no question. Its Yes and No buttons are wired by whoever owns it (the shop, the quit prompt).</summary>
public sealed class DialogConfirm : Component
{
    public delegate void OnClickOK();

    public delegate void OnClickNo();

    public UILabel? textContent;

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

    public void show(string content)
    {
        SceneObject.SetActive(true);
        if (textContent != null) textContent.Text = content;
    }

    public void close() => SceneObject.SetActive(false);
}
