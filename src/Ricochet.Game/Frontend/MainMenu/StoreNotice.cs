using System.Runtime.CompilerServices;
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.Utilities;

namespace Ricochet.Game.Frontend.MainMenu;

/// <summary>
/// Tells the player what went wrong with the saved progress: a damaged file set aside, the backup used, a value
/// reset, a data folder that cannot be written. New problems open a notice until OK; while nothing reaches the
/// disk a line at the foot of the menu keeps saying so.
/// </summary>
public sealed class StoreNotice : Component
{
    public const float MessageFontSize = 34f;
    public const float MessageWidth = 860f;
    public const string NOT_SAVED = "Progress is not being saved: it lasts until the game is closed.";

    /// <summary>How many of a store's problems the player has already read, so a notice is not shown twice.</summary>
    private static readonly ConditionalWeakTable<ISettingsStore, StrongBox<int>> Read = new();

    public SceneObject? dialog;
    public UILabel? lblMessage;
    public UILabel? lblNotSaved;

    private int shown = -1;
    private bool persistentShown = true;

    public bool IsOpen => dialog != null && dialog.ActiveSelf;

    protected override void Start() => Refresh();

    /// <summary>A save can fail while the menu is up; the notice follows the store.</summary>
    protected override void Update()
    {
        var store = EngineContext.Current.Store;
        if (store.Problems.Count != shown || store.IsPersistent != persistentShown) Refresh();
    }

    public void ok()
    {
        var store = EngineContext.Current.Store;
        Read.GetOrCreateValue(store).Value = store.Problems.Count;
        dialog?.GetComponent<UIScaleAnimation>()?.close();
    }

    private void Refresh()
    {
        var store = EngineContext.Current.Store;
        var problems = store.Problems;
        shown = problems.Count;
        persistentShown = store.IsPersistent;
        lblNotSaved?.SceneObject.SetActive(!store.IsPersistent && problems.Count > 0);
        int read = Read.TryGetValue(store, out var box) ? box.Value : 0;
        if (read >= problems.Count) return;
        if (lblMessage != null) lblMessage.Text = TextWrap.Wrap(string.Join("\n", problems.Skip(read)), MessageFontSize, MessageWidth);
        if (dialog != null && !dialog.ActiveSelf) dialog.GetComponent<UIScaleAnimation>()?.open();
    }
}
