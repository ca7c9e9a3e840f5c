/*
 * Builds the stage select screen and hands its parts to a StageSelectController, which receives
 * the clicks on the cards, the paging buttons and the back button. The controller is added first,
 * so each piece can be stored in its fields or bound to its methods as it is made. Page one starts
 * in the middle slot and page two in the right one, a page width off centre. Cards, counters and
 * click handlers share one index from 0 to 3, while the stage number is that index plus one.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.StageSelect;

namespace Ricochet.Game.Composition;

/// <summary>
/// Stage select: two pages of two stage cards that glide sideways, with paging buttons and a back button; once the
/// last level is won, a trophy at the top right shows the ending again.
/// </summary>
internal static class StageSelectScene
{
    private const float PageY = -30f;
    private const float PageWidth = 1920f;
    private static readonly float[] CardX = [-300f, 300f];

    public static void Build()
    {
        SceneCommon.Add();
        var root = UiKit.Root();
        // Left and Right turn the pages, as the wheel does.
        root.GetComponent<UIRoot>()!.PagesSideways = true;
        var controller = root.AddComponent<StageSelectController>();
        UiKit.Sprite(root, "Backdrop", BackdropSprites.SELECT, Vector2.Zero);
        UiKit.Ribbon(root, "Choose a Stage", new Vector2(0, 440));
        UiKit.Button(root, "Back", ButtonSprites.BACK, new Vector2(-850, 450))
            .OnClick.Add(controller, nameof(StageSelectController.back));

        // The slots are empty nodes at x = -1920, 0 and 1920. They must exist before the pages,
        // which copy their starting positions from them, and they share the pages' parent, so
        // local positions mean the same for both.
        controller.leftPos = UiKit.Node(root, "LeftPos", new Vector2(-PageWidth, PageY)).Transform;
        controller.middlePos = UiKit.Node(root, "MiddlePos", new Vector2(0, PageY)).Transform;
        controller.rightPos = UiKit.Node(root, "RightPos", new Vector2(PageWidth, PageY)).Transform;

        controller.page1 = Page(root, "Page1", controller.middlePos);
        controller.page2 = Page(root, "Page2", controller.rightPos);
        var stages = new SceneObject[4];
        var counters = new SceneObject[4];
        // The order must match the stage numbers: entry j is bound to the card for stage j + 1, so
        // swapping two names would make a card select the wrong stage.
        string[] handlers =
        [
            nameof(StageSelectController.selectStage1), nameof(StageSelectController.selectStage2),
            nameof(StageSelectController.selectStage3), nameof(StageSelectController.selectStage4),
        ];
        for (int j = 0; j < 4; j++)
        {
            // The first two cards go on page one and the rest on page two, left then right. For j
            // = 2 this gives stage 3 on page two at x = CardX[0] = -300.
            var page = j < 2 ? controller.page1 : controller.page2;
            (stages[j], counters[j]) = Card(page, j + 1, new Vector2(CardX[j % 2], 0));
            stages[j].GetComponent<Engine.UI.UIButton>()!.OnClick.Add(controller, handlers[j]);
        }
        controller.stageList = stages;
        controller.countStarObject = counters;

        var next = UiKit.Button(root, "Next", ButtonSprites.NEXT, new Vector2(850, PageY));
        next.OnClick.Add(controller, nameof(StageSelectController.nextPage));
        controller.btNext = next.SceneObject;
        var previous = UiKit.Button(root, "Previous", ButtonSprites.PREVIOUS, new Vector2(-850, PageY));
        previous.OnClick.Add(controller, nameof(StageSelectController.previousPage));
        controller.btPrevious = previous.SceneObject;

        // Stage 3's card is on page two, out of view at the start, so its badge hangs on the Next
        // button; stage 4's badge sits on its own card. Offsets are measured from that parent, and
        // the badge moves and hides with it.
        Badge(next.SceneObject, NotifyUnlock.STAGE.STAGE3, new Vector2(48, 52));
        Badge(stages[3], NotifyUnlock.STAGE.STAGE4, new Vector2(210, 260));

        // The dialog has to be built before the button below, whose click is bound to this very
        // object.
        controller.ending = EndingDialog.Build("Close");
        var endingButton = UiKit.Button(root, "EndingButton", SettingsSprites.ENDING, new Vector2(850, 450));
        endingButton.OnClick.Add(controller.ending, nameof(Frontend.Ending.EndingScreen.showAgain));
        endingButton.SceneObject.AddComponent<Frontend.Ending.EndingButton>();
    }

    private static SceneObject Page(SceneObject root, string name, Transform slot)
    {
        var page = UiKit.Node(root, name, slot.LocalPosition.XY());
        page.AddComponent<PageLevelObject>();
        return page;
    }

    /// <summary>A stage card: its picture, a padlock over a darkened face, and the star counter along its foot.</summary>
    private static (SceneObject Card, SceneObject Counter) Card(SceneObject page, int stage, Vector2 at)
    {
        var card = UiKit.Button(page, "Stage" + stage, StageSprites.Card(stage), at).SceneObject;
        // Shade, padlock and hint hang under one node, so a single SetActive shows or hides the
        // whole locked look.
        var padlock = UiKit.Node(card, "lock", Vector2.Zero);
        // Taking 30 off both dimensions leaves a 15-pixel rim of the card undarkened on each side.
        UiKit.Sprite(padlock, "Shade", PanelSprites.DIM, new Vector2(0, 0), StageSprites.CardSize - new Vector2(30));
        UiKit.Sprite(padlock, "Padlock", PadlockSprite.NAME, new Vector2(0, 20), new Vector2(150, 183));
        UiKit.Label(padlock, "Hint", "", 36f, UiKit.Cream, new Vector2(0, -150), new Vector2(440, 50));
        padlock.SetActive(false);

        var counter = UiKit.Sprite(card, "Stars", PanelSprites.PILL, new Vector2(0, -255), new Vector2(300, 84)).SceneObject;
        UiKit.Sprite(counter, "Star", StarSprites.SMALL, new Vector2(-104, 2));
        UiKit.Label(counter, "Count", "0/180", 46f, UiKit.Gold, new Vector2(26, 2), new Vector2(200, 70));
        // Lock and counter both start hidden, so a new card shows only its picture; the counter is
        // returned with the card so that the controller can reach it directly.
        counter.SetActive(false);
        return (card, counter);
    }

    /// <summary>A small glowing "!" that tells the player a new stage is waiting.</summary>
    private static void Badge(SceneObject on, NotifyUnlock.STAGE stage, Vector2 at)
    {
        var badge = UiKit.Sprite(on, "NotifyUnlock", LevelSelectSprites.BADGE, at).SceneObject;
        UiKit.Label(badge, "Mark", "!", 48f, UiKit.Cream, new Vector2(0, 2), new Vector2(44, 54));
        badge.AddComponent<NotifyUnlock>().stage = stage;
    }
}
