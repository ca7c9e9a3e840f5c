using Ricochet.Playtest.Monkey;
using Ricochet.Playtest.Soak;

namespace Ricochet.Game.Tests.Faults;

/// <summary>
/// Short runs of the tools' soak and monkey, so a crash, a leak or a store that breaks the rules shows up in
/// every test run, not only when someone runs the tools. The tools print their own report; the exit code says.
/// </summary>
public class LongPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_input_on_every_screen_ends_without_a_fault(int seed)
    {
        Assert.Equal(0, new MonkeyCommand().Run(["--frames", "6000", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--fixtures"]));
    }

    [Fact]
    public void The_soak_plays_the_first_levels_through_the_screens_without_an_error()
    {
        Assert.Equal(0, new SoakCommand().Run(["--levels", "8"]));
    }
}
