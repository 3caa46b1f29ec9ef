using Zorbani.Engine.Core;
using Zorbani.Engine.UI;

namespace Zorbani.Game.Screens;

/// <summary>
/// Beside a label whose layout gave it a fixed text: keeps that text in every language, so a change of language
/// can show it again without building the screen anew. It does nothing per frame.
/// </summary>
public sealed class LocalizedLabel : Component
{
    // Public so that a clone of the label (a list item made from its template) keeps its text too.
    public LocalText? text;

    /// <summary>
    /// Shows the text in the current language on the label beside it, unless its screen has written another text
    /// there since (a title of the popup's own): that one is the screen's to word again.
    /// </summary>
    public void Refresh()
    {
        if (text is not null && SceneObject.GetComponent<TextLabel>() is { } label && (label.Text == text.Korean || label.Text == text.English))
        {
            label.Text = text;
        }
    }
}
