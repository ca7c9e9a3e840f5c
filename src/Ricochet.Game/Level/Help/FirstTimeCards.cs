using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level.Help;

/// <summary>
/// The first time a kind of object, weapon or character ability appears, a short card beside the level-info
/// dialog says what it does. Cards shown are remembered in the store once the player presses Play; kinds left
/// over when a level brings more than the slots hold get their card the next time they appear.
/// </summary>
public sealed class FirstTimeCards : Component
{
    public GameController? controller;

    /// <summary>The card slots beside the dialog, each with its title and text label.</summary>
    public readonly List<(SceneObject Slot, UILabel Title, UILabel Text)> slots = new();

    private readonly List<Card> showing = new();
    private bool looked, done;

    /// <summary>The stored names as read when the cards were shown, and the text to store once Play is pressed.</summary>
    private string? storedAtShow, toStore;

    public IReadOnlyList<Card> Showing => showing;

    protected override void Update()
    {
        var gc = controller;
        if (gc == null || done) return;
        if (!looked && gc.data != null && gc.dialogLevelInfo is { ActiveSelf: true })
        {
            looked = true;
            Show(NewCards(gc));
        }
        if (looked && gc.isStarted)
        {
            done = true;
            Remember();
            foreach (var slot in slots) slot.Slot.SetActive(false);
        }
    }

    /// <summary>Kinds in this level whose card has not been shown yet: the ability, then the bar, then the level's objects.</summary>
    public static List<Card> NewCards(GameController gc)
    {
        var seen = new HashSet<string>(GameConstant.getShownCards().Split(',', StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal);
        var found = new List<Card>();
        void Take(Card? card)
        {
            if (card != null && !seen.Contains(card.Name) && !found.Contains(card)) found.Add(card);
        }
        Take(CardCatalogue.OfAbility(GameController.currentAbility));
        if (gc.grid_AvailableWeapons != null)
            foreach (var child in gc.grid_AvailableWeapons.Transform.Children)
                if (child.SceneObject.Tag == GameTags.UiWeapon && child.SceneObject.GetComponent<Weapon>() is { } weapon)
                    Take(CardCatalogue.OfWeapon(weapon.weaponType));
        if (gc.parentObject != null)
            foreach (var child in gc.parentObject.Transform.Children)
                Take(CardCatalogue.OfTemplate(TemplateName(child.SceneObject.Name)));
        return found;
    }

    private static string TemplateName(string name) =>
        name.EndsWith("(Clone)", StringComparison.Ordinal) ? name[..^"(Clone)".Length] : name;

    private void Show(List<Card> cards)
    {
        showing.Clear();
        for (int i = 0; i < slots.Count; i++)
        {
            var (slot, title, text) = slots[i];
            bool used = i < cards.Count;
            slot.SetActive(used);
            if (!used) continue;
            showing.Add(cards[i]);
            title.Text = cards[i].Title;
            text.Text = Frontend.Utilities.TextWrap.Wrap(cards[i].Text, text.FontSize, text.Size.X);
        }
        // Made while the dialog is up, so pressing Play only stores it.
        if (showing.Count == 0) return;
        storedAtShow = GameConstant.getShownCards();
        toStore = WithShown(storedAtShow);
    }

    private void Remember()
    {
        if (showing.Count == 0) return;
        string stored = GameConstant.getShownCards();
        GameConstant.setShownCards(stored == storedAtShow ? toStore! : WithShown(stored));
    }

    private string WithShown(string stored)
    {
        var names = stored.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
        foreach (var card in showing)
            if (!names.Contains(card.Name)) names.Add(card.Name);
        return string.Join(",", names);
    }
}
