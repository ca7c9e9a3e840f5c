namespace Ricochet.Engine.Storage;

/// <summary>One stored value: an integer, or a string when <see cref="Text"/> is set.</summary>
public readonly record struct SettingValue(int Number, string? Text)
{
    public bool IsString => Text != null;

    public static SettingValue Of(int number) => new(number, null);

    public static SettingValue Of(string text) => new(0, text);
}
