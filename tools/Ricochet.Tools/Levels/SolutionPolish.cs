namespace Ricochet.Tools.Levels;

/// <summary>
/// `levels polish --levels L1,L2,...`: for a level whose layout is kept but whose stored solution does not hold
/// over the sweep of <see cref="RobustnessCheck"/>, each throw in turn is moved to the middle of the widest run of
/// angles within a reach (<see cref="Reach"/> degrees unless told) of it (every <see cref="RobustnessCheck.AngleStep"/>) that keeps the
/// win and the stars, the other throws as they are; the result is kept only if it then passes the sweep.
/// </summary>
public static class SolutionPolish
{
    public const float Reach = 3f;

    public sealed record Line(int Level, StoredSolution? Solution, string Outcome);

    public static Line Polish(LevelFolders folders, int level, float reach = Reach)
    {
        string json = File.ReadAllText(folders.MapPath(level));
        var stored = StoredSolution.Read(folders.SolutionPath(level), out string? problem);
        if (stored == null) return new Line(level, null, "no readable solution: " + problem);
        double seconds = 0;
        var angles = stored.Angles.ToArray();
        var frames = stored.Frames;
        var exact = RobustnessCheck.Exact(level, json, angles, frames);
        if (!exact.Won) return new Line(level, null, "the stored throws do not win");
        int stars = exact.Stars;
        int steps = (int)MathF.Round(reach / RobustnessCheck.AngleStep);
        for (int i = 0; i < angles.Length; i++)
        {
            var holds = new bool[2 * steps + 1];
            for (int k = -steps; k <= steps; k++)
            {
                var turned = angles.ToArray();
                turned[i] = AngleSearch.Normalise(angles[i] + k * RobustnessCheck.AngleStep);
                var outcome = LevelPlayer.Play(level, json, turned, frames);
                seconds += outcome.GameSeconds;
                holds[k + steps] = outcome.Won && outcome.Stars >= stars;
            }
            int bestStart = -1, bestLength = 0;
            for (int start = 0; start < holds.Length;)
            {
                if (!holds[start])
                {
                    start++;
                    continue;
                }
                int end = start;
                while (end + 1 < holds.Length && holds[end + 1]) end++;
                if (end - start + 1 > bestLength) (bestStart, bestLength) = (start, end - start + 1);
                start = end + 1;
            }
            if (bestStart < 0) return new Line(level, null, $"throw {i + 1} holds nowhere near its angle");
            float middle = (bestStart + (bestLength - 1) / 2f - steps) * RobustnessCheck.AngleStep;
            angles[i] = AngleSearch.Normalise(angles[i] + MathF.Round(middle / RobustnessCheck.AngleStep) * RobustnessCheck.AngleStep);
        }
        var moved = RobustnessCheck.Exact(level, json, angles, frames);
        if (!moved.Won || moved.Stars != stars) return new Line(level, null, "the moved throws do not earn the stars");
        if (RobustnessCheck.Failure(level, json, angles, frames, stars, ref seconds) is { } failure) return new Line(level, null, failure);
        var throws = angles.Zip(frames, (a, f) => new StoredThrow(a, f)).ToList();
        return new Line(level, stored with { Throws = throws, Stars = stars }, "holds");
    }
}
