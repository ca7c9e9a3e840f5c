namespace Ricochet.Engine.Storage;

/// <summary>One stored value: an integer, or a string when <see cref="Text"/> is set.</summary>
public readonly record struct SettingValue(int Number, string? Text)
{
    public bool IsString => Text != null;

    public static SettingValue Of(int number) => new(number, null);

    /// <summary>Text with a lone surrogate could not be written to the file, so it is refused here, at its source.</summary>
    public static SettingValue Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!JsonText.IsWhole(text)) throw new ArgumentException("The text holds a lone surrogate, which cannot be stored.", nameof(text));
        return new(0, text);
    }
}
