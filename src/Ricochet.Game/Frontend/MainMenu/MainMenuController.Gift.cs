using System.Globalization;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Frontend.MainMenu;

/// <summary>
/// The timed gift: a countdown of <see cref="GIFT_TIME"/> seconds, then "GET" and a wobble; a watched video
/// opens the gift dialog, and claiming the prize starts the countdown again. The countdown also runs while the
/// app is away, through the time credited on return.
/// </summary>
public sealed partial class MainMenuController
{
    public const string LAST_TIME = "lastTime";
    public const string GIFT_FULL = "full";
    public const string GET = "GET";

    public int randomGift;
    public UILabel? lblGiftTimer;
    public int GIFT_TIME = 10;
    public bool isGiftReady;
    public SceneObject? dialogGift;
    public SceneObject? giftButton;
    public UILabel? lblGiftGold;
    public UISprite? spriteGiftItem;
    public UISprite? spriteGiftGold;

    /// <summary>Seconds counted since the last gift claim.</summary>
    public static int totalSeconds { get => Gift.totalSeconds; set => Gift.totalSeconds = value; }

    public static DateTime dateTimeLast { get => Gift.dateTimeLast; set => Gift.dateTimeLast = value; }

    /// <summary>When the app was last sent away from the main menu; none until it has been.</summary>
    public static DateTime? lastMinimize { get => Gift.lastMinimize; set => Gift.lastMinimize = value; }

    public static double minimizedSeconds { get => Gift.minimizedSeconds; set => Gift.minimizedSeconds = value; }

    /// <summary>The countdown as it stood when the app went away, so seconds it kept counting meanwhile are not credited twice.</summary>
    private static int totalSecondsAtMinimize { get => Gift.totalSecondsAtMinimize; set => Gift.totalSecondsAtMinimize = value; }

    private static GiftClock Gift => GameRun.Current.Gift;

    private void checkGift()
    {
        var stored = ProgressStore.ReadString(LAST_TIME, GIFT_FULL);
        if (stored == GIFT_FULL || !StoredMoment.TryParse(stored, out var last))
        {
            giftReady();
            return;
        }
        dateTimeLast = last;
        totalSeconds = StoredMoment.WholeSeconds(StoredMoment.Elapsed(last, EngineContext.Current.Clock.Now));
        if (totalSeconds < GIFT_TIME)
        {
            MyUtil.setClickTarget(giftButton, false);
            CancelInvoke(nameof(UpdateTime));
            InvokeRepeating(nameof(UpdateTime), 0f, 1f);
        }
        else
        {
            giftReady();
        }
    }

    private void giftReady()
    {
        if (lblGiftTimer != null) lblGiftTimer.Text = GET;
        SetWobble(true);
        ProgressStore.WriteString(LAST_TIME, GIFT_FULL);
        isGiftReady = true;
    }

    private void UpdateTime()
    {
        if (isGiftReady)
        {
            if (lblGiftTimer != null) lblGiftTimer.Text = GET;
            return;
        }
        totalSeconds++;
        if (lblGiftTimer != null) lblGiftTimer.Text = CountdownText(GIFT_TIME - totalSeconds);
        if (totalSeconds >= GIFT_TIME) giftReady();
    }

    /// <summary>Seconds left as minutes and seconds, two digits each at least: 605 gives 10:05, 65 gives 01:05, 9 gives 00:09.</summary>
    public static string CountdownText(int remaining)
    {
        int m = remaining / 60, s = remaining % 60;
        string seconds = s == 0 ? "00" : s <= 9 ? "0" + Number(s) : Number(s);
        string minutes = m == 0 ? "00" : remaining < 600 ? "0" + Number(m) : Number(m);
        return minutes + ":" + seconds;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Draws the prize after a paid-out video and shows it in the gift dialog.</summary>
    public void getGift()
    {
        if (!isGiftReady) return;
        dialogGift?.GetComponent<UIScaleAnimation>()?.open();
        randomGift = GameRandom.Range(0, 100);
        ShowPrize();
    }

    private void ShowPrize()
    {
        var prize = GiftPrizes.ForDraw(randomGift);
        bool gold = prize == GiftPrize.Gold;
        spriteGiftGold?.SceneObject.SetActive(gold);
        spriteGiftItem?.SceneObject.SetActive(!gold);
        if (gold)
        {
            if (lblGiftGold != null) lblGiftGold.Text = "+ " + Number(GiftPrizes.GOLD);
        }
        else if (spriteGiftItem != null)
        {
            spriteGiftItem.SpriteName = GiftPrizes.ItemSprite(prize);
        }
    }

    public void claimGift()
    {
        if (!isGiftReady) return;
        isGiftReady = false;
        totalSeconds = 0;
        CancelInvoke(nameof(UpdateTime));
        InvokeRepeating(nameof(UpdateTime), 0f, 1f);
        ProgressStore.WriteString(LAST_TIME, StoredMoment.Now(EngineContext.Current.Clock.Now));
        SetWobble(false);
        int before = GameConstant.getGold();
        GiftPrizes.Grant(GiftPrizes.ForDraw(randomGift));
        CountGoldUp(before);
        dialogGift?.GetComponent<UIScaleAnimation>()?.close();
    }

    public void GoToMinimize()
    {
        lastMinimize = EngineContext.Current.Clock.Now;
        totalSecondsAtMinimize = totalSeconds;
    }

    /// <summary>
    /// Credits the time away to the countdown. Without a recorded departure nothing is credited; a clock that went
    /// back credits nothing; seconds the countdown went on counting while away are taken off.
    /// </summary>
    public static void GoToMaximize()
    {
        if (lastMinimize is not { } left) return;
        lastMinimize = null;
        minimizedSeconds = StoredMoment.Elapsed(left, EngineContext.Current.Clock.Now).TotalSeconds;
        int counted = Math.Max(0, totalSeconds - totalSecondsAtMinimize);
        int credit = Math.Max(0, StoredMoment.WholeSeconds(TimeSpan.FromSeconds(minimizedSeconds)) - counted);
        totalSeconds = (int)Math.Min(int.MaxValue, (long)totalSeconds + credit);
    }

    /// <summary>The gift button takes clicks and wobbles only while the gift is ready.</summary>
    private void SetWobble(bool on)
    {
        MyUtil.setClickTarget(giftButton, on);
        if (giftButton == null) return;
        var scale = giftButton.GetComponent<TweenScale>();
        var rotation = giftButton.GetComponent<TweenRotation>();
        if (scale != null) scale.Enabled = on;
        if (rotation != null) rotation.Enabled = on;
        if (on) return;
        scale?.Sample(0.5f);
        rotation?.Sample(0.5f);
    }
}
