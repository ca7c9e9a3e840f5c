/*
 * Builds the daily reward dialog under the given root and wires it to the main menu controller,
 * which receives the day cells and the claim button through its fields. Build lays out the frame
 * and grid and calls Cell once per day. Clicks are bound to controller methods by name, and the
 * finished dialog is returned to the caller.
 */
using System.Globalization;
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend.MainMenu;

namespace Ricochet.Game.Composition;

/// <summary>The daily dialog: fifteen day cells in three rows of five, a claim button and a close button.</summary>
internal static class DailyDialog
{
    private const int Columns = 5;
    private static readonly Vector2 Spacing = new(270, 205);
    /// <summary>
    /// Five columns 270 apart span 1080, so starting at -540 centres the grid on the panel.
    /// Changing Columns or Spacing.X means moving this too.
    /// </summary>
    private static readonly Vector2 FirstCell = new(-540, 225);

    public static SceneObject Build(SceneObject root, MainMenuController menu)
    {
        var (dialog, panel) = UiKit.Dialog(root, "DialogDaily", PanelSprites.LARGE);
        UiKit.Ribbon(panel, "Daily Reward", new Vector2(0, 420));
        UiKit.Button(panel, "Close", ButtonSprites.CLOSE, new Vector2(720, 390))
            .OnClick.Add(menu, nameof(MainMenuController.closeDialogDaily));

        var cells = new DailyRewardObject[DailyReward.DAYS];
        for (int i = 0; i < cells.Length; i++)
        {
            // Integer division gives the row and the remainder the column, with y falling per row:
            // i = 7 is column 2, row 1, which lands at (0, 20).
            var at = FirstCell + new Vector2(i % Columns * Spacing.X, -(i / Columns) * Spacing.Y);
            cells[i] = Cell(panel, i + 1, at);
        }
        menu.dailyObjects = cells;
        menu.btClaimDailyReward = UiKit.Button(panel, "Claim", ButtonSprites.GREEN, new Vector2(0, -370), "Claim", 56f).SceneObject;
        menu.btClaimDailyReward.GetComponent<UIButton>()!.OnClick.Add(menu, nameof(MainMenuController.claimDailyReward));
        return dialog;
    }

    private static DailyRewardObject Cell(SceneObject panel, int day, Vector2 at)
    {
        var reward = DailyReward.ForDay(day);
        var cell = UiKit.Node(panel, "Day" + day, at);
        var daily = cell.AddComponent<DailyRewardObject>();
        daily.imgToday = UiKit.Sprite(cell, "Today", DailySprites.TODAY, Vector2.Zero).SceneObject;
        daily.imgToday.SetActive(false);
        UiKit.Sprite(cell, "Back", DailySprites.CELL, Vector2.Zero);
        UiKit.Label(cell, "Day", "Day " + day.ToString(CultureInfo.InvariantCulture), 34f, UiKit.Cream, new Vector2(0, 68), new Vector2(220, 44));
        daily.itemIcon = UiKit.Sprite(cell, "Icon", reward.IconSprite, new Vector2(0, 2), new Vector2(86, 86));
        daily.amount = UiKit.Label(cell, "Amount", reward.Caption, 34f, UiKit.Ink, new Vector2(0, -66), new Vector2(220, 44));
        var tick = UiKit.Sprite(cell, "Tick", DailySprites.TICK, new Vector2(56, -12)).SceneObject;
        // The tick shrinks from 2.4 times its size in 0.35 s and turns opaque in 0.2 s, so it is
        // solid before it lands. Both tweens are left disabled and the tick hidden, so a new cell
        // shows as unclaimed.
        var stamp = tick.AddComponent<TweenScale>();
        stamp.From = new Vector3(2.4f, 2.4f, 1f);
        stamp.To = Vector3.One;
        stamp.Duration = 0.35f;
        stamp.Curve = Frontend.Utilities.UIScaleAnimation.PopCurve;
        stamp.Enabled = false;
        var fade = tick.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = 0.2f;
        fade.Enabled = false;
        tick.SetActive(false);
        daily.imgTick = tick;
        return daily;
    }
}
