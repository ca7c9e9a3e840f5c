namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>Curves of time (pitch, cutoff, level) turned into one value per sample, so a curve is worked out once however often it is used.</summary>
internal static class Curve
{
    public static double[] Tabulate(int length, Func<double, double> curve)
    {
        var values = new double[length];
        for (var i = 0; i < length; i++) values[i] = curve(i / (double)Signal.Rate);
        return values;
    }

    public static double[] Constant(int length, double value)
    {
        var values = new double[length];
        Array.Fill(values, value);
        return values;
    }

    public static double[] Times(double[] values, double factor)
    {
        var scaled = new double[values.Length];
        for (var i = 0; i < values.Length; i++) scaled[i] = values[i] * factor;
        return scaled;
    }
}
