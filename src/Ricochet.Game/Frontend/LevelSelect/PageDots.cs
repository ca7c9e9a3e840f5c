using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Frontend.LevelSelect;

/// <summary>A row of dots under paged content; the dot of the page on screen is lit.</summary>
public sealed class PageDots : Component
{
    public UISprite[] dots = [];
    public string activeName = "dot_on";
    public string inactiveName = "dot_off";

    public void Show(int page)
    {
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i].SpriteName = i == page ? activeName : inactiveName;
            dots[i].MakePixelPerfect();
        }
    }
}
