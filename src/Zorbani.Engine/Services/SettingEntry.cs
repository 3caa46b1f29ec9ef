namespace Zorbani.Engine.Services;

/// <summary>One typed value of the settings store; an integer and a float entry never stand in for each other.</summary>
internal readonly record struct SettingEntry(SettingKind Kind, int Int, float Float, string? Text)
{
    public static SettingEntry FromInt(int value) => new(SettingKind.Int, value, 0f, null);

    public static SettingEntry FromFloat(float value) => new(SettingKind.Float, 0, value, null);

    public static SettingEntry FromText(string value) => new(SettingKind.Text, 0, 0f, value);
}
