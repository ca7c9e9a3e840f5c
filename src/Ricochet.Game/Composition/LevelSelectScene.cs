/*
 * Lays out the level select screen and wires it to a LevelSelectController. Build adds the
 * controller to the root first, then fills its fields with the title, the three page positions,
 * the four pages, the paging buttons and the dots as each is made. Clicks reach the controller by
 * method name. Build makes no level button itself: it hands the controller the LevelButton
 * template, whose builder puts one tile together with its script and its hidden faces.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.LevelSelect;
using Ricochet.Game.Frontend.StageSelect;

namespace Ricochet.Game.Composition;

/// <summary>Level select: four pages of fifteen level buttons in a five-by-three grid, paging buttons, page dots and the stage's title.</summary>
internal static class LevelSelectScene
{
    /// <summary>
    /// Shared by the three page positions, the pages and both paging buttons, so one change moves
    /// them together.
    /// </summary>
    private const float PageY = -20f;
    private const float PageWidth = 1920f;
    private const int Pages = 4;

    public static readonly ObjectTemplate LevelButton = new("LevelObject", BuildLevelButton);

    public static void Build()
    {
        SceneCommon.Add();
        var root = UiKit.Root();
        // Left and Right turn the pages, as the wheel does.
        root.GetComponent<UIRoot>()!.PagesSideways = true;
        var controller = root.AddComponent<LevelSelectController>();
        root.AddComponent<PageFocus>();
        UiKit.Sprite(root, "Backdrop", BackdropSprites.SELECT, Vector2.Zero);
        controller.stageTitle = UiKit.Sprite(root, "StageTitle", StageSprites.Title(1), new Vector2(0, 445));
        UiKit.Button(root, "Back", ButtonSprites.BACK, new Vector2(-850, 450))
            .OnClick.Add(controller, nameof(LevelSelectController.toStageSelect));

        // Three marker nodes one page width apart, at x -1920, 0 and 1920. They hold no visuals;
        // the controller gets only their transforms.
        controller.leftPos = UiKit.Node(root, "LeftPos", new Vector2(-PageWidth, PageY)).Transform;
        controller.middlePos = UiKit.Node(root, "MiddlePos", new Vector2(0, PageY)).Transform;
        controller.rightPos = UiKit.Node(root, "RightPos", new Vector2(PageWidth, PageY)).Transform;
        controller.levelObjectTemplate = LevelButton;

        var pages = new SceneObject[Pages];
        for (int i = 0; i < Pages; i++)
        {
            // Every page starts on the right-hand marker, the first one too, so none is in the
            // middle when Build returns.
            var page = UiKit.Node(root, "Page" + (i + 1), new Vector2(PageWidth, PageY));
            var grid = page.AddComponent<UIGrid>();
            // Five cells of 215 make a row 1075 wide, and three rows of 205 stand 615 high, which
            // leaves the paging buttons at x 850 and -850 clear of the grid.
            grid.MaxPerLine = 5;
            grid.CellWidth = 215;
            grid.CellHeight = 205;
            grid.Pivot = new Vector2(0.5f, 0.5f);
            page.AddComponent<PageLevelObject>();
            pages[i] = page;
        }
        controller.gridPages = pages;

        var next = UiKit.Button(root, "Next", ButtonSprites.NEXT, new Vector2(850, PageY));
        next.OnClick.Add(controller, nameof(LevelSelectController.nextPage));
        controller.btNext = next.SceneObject;
        var previous = UiKit.Button(root, "Previous", ButtonSprites.PREVIOUS, new Vector2(-850, PageY));
        previous.OnClick.Add(controller, nameof(LevelSelectController.previousPage));
        controller.btPrevious = previous.SceneObject;

        var dots = UiKit.Node(root, "PageDots", new Vector2(0, -410)).AddComponent<PageDots>();
        // The 1.5 is half of Pages - 1 and centres the row: four dots land at x -96, -32, 32 and
        // 96. It is written by hand, so a change to Pages needs a new value here.
        dots.dots = Enumerable.Range(0, Pages)
            .Select(i => UiKit.Sprite(dots.SceneObject, "Dot" + (i + 1), LevelSelectSprites.DOT_OFF, new Vector2((i - 1.5f) * 64, 0)))
            .ToArray();
        controller.pageDots = dots;
    }

    /// <summary>A wooden tile with the level's number; stars, padlock and last-played pennant wait hidden until it starts.</summary>
    private static void BuildLevelButton(SceneObject obj)
    {
        var tile = obj.AddComponent<UISprite>();
        tile.SpriteName = LevelSelectSprites.TILE;
        tile.MakePixelPerfect();
        var script = obj.AddComponent<LevelObjectScript>();
        obj.AddComponent<UIButton>().OnClick.Add(script, nameof(LevelObjectScript.clickLevel));
        obj.AddComponent<ButtonPunch>();
        // The locked face goes under the number, which a locked level shows greyed; its padlock takes the stars' place.
        var locked = UiKit.Sprite(obj, "Lock", LevelSelectSprites.TILE_LOCKED, Vector2.Zero).SceneObject;
        // The padlock is a child of the locked face, so showing or hiding imgLock takes both
        // together.
        UiKit.Sprite(locked, "Padlock", PadlockSprite.NAME, new Vector2(0, -50), new Vector2(56, 68));
        script.imgLock = Hidden(locked);
        script.idText = UiKit.Label(obj, "Number", "01", 64f, UiKit.Cream, new Vector2(0, 26), new Vector2(150, 72));
        // The three star sprites share one spot, so no more than one of them should be active at a
        // time.
        script.img1Star = Hidden(UiKit.Sprite(obj, "Stars1", "1star", new Vector2(0, -52)).SceneObject);
        script.img2Star = Hidden(UiKit.Sprite(obj, "Stars2", "2star", new Vector2(0, -52)).SceneObject);
        script.img3Star = Hidden(UiKit.Sprite(obj, "Stars3", "3star", new Vector2(0, -52)).SceneObject);
        script.imgLastPlayed = Hidden(UiKit.Sprite(obj, "LastPlayed", LevelSelectSprites.LAST_PLAYED, new Vector2(70, 72)).SceneObject);
    }

    /// <summary>
    /// Returns the object it was given, so a part can be switched off and stored in one expression.
    /// </summary>
    private static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
