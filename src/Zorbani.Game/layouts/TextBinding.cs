using Zorbani.Engine.UI;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Layouts;

/// <summary>For labels a layout kit made without a text (a dialog button's, a bare label): their fixed text, kept in every language.</summary>
internal static class TextBinding
{
    public static TextLabel Bind(TextLabel label, LocalText text)
    {
        label.Text = text.Current;
        label.SceneObject.AddComponent(new LocalizedLabel { text = text });
        return label;
    }
}
