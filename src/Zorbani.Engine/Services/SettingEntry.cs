namespace Zorbani.Engine.Services;

/// <summary>
/// One typed value of the settings store; an integer and a float entry never stand in for each other. A text entry
/// holds a string or, when it was given as UTF-8, the bytes.
/// </summary>
internal readonly record struct SettingEntry(SettingKind Kind, int Int, float Float, string? Text, Utf8Text? Utf8 = null)
{
    public static SettingEntry FromInt(int value) => new(SettingKind.Int, value, 0f, null);

    public static SettingEntry FromFloat(float value) => new(SettingKind.Float, 0, value, null);

    public static SettingEntry FromText(string value) => new(SettingKind.Text, 0, 0f, value);

    public static SettingEntry FromUtf8(Utf8Text value) => new(SettingKind.Text, 0, 0f, null, value);

    public string TextValue => Text ?? Utf8?.ToString() ?? "";
}
