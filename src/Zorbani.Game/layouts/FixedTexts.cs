using Zorbani.Engine.UI;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Layouts;

/// <summary>For labels a layout makes itself rather than through <see cref="LayoutKit"/>'s text helper.</summary>
internal static class FixedTexts
{
    /// <summary>Shows <paramref name="text"/> on the label now, and again after each change of language.</summary>
    public static TextLabel Show(this TextLabel label, LocalText text)
    {
        label.Text = text;
        var binding = label.SceneObject.GetComponent<LocalizedLabel>() ?? label.SceneObject.AddComponent(new LocalizedLabel());
        binding.text = text;
        return label;
    }
}
