using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Frontend.MainMenu;

/// <summary>One day cell of the daily dialog: the reward's picture and amount, the tick once claimed, the marker of the day due.</summary>
public sealed class DailyRewardObject : Component
{
    public SceneObject? imgTick;
    public UISprite? itemIcon;
    public UILabel? amount;
    public SceneObject? imgToday;
    public SceneObject? btClaim;

    public void claimReward()
    {
        imgToday?.SetActive(false);
        btClaim?.SetActive(false);
    }
}
