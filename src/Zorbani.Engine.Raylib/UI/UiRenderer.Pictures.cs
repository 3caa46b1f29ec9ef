using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.UI;
using Image = Zorbani.Engine.UI.Image;

namespace Zorbani.Engine.Raylib.UI;

public sealed partial class UiRenderer
{
    /// <summary>Pictures images draw by sprite name, ahead of the code-drawn sprites.</summary>
    public SpritePictures Pictures { get; } = new();

    /// <summary>A registered picture fitted into the image's rect (its aspect kept), tinted like any sprite; fills do not apply to pictures.</summary>
    private void DrawPicture(Texture2D picture, Image image, Rectangle rect, float alpha)
    {
        var color = image.Color;
        var components = image.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Button { Enabled: true, IsDestroyed: false } button && button.TargetGraphic == image)
            {
                color = Tint(color, button);
            }
        }

        var fit = MathF.Min(rect.Width / picture.Width, rect.Height / picture.Height);
        var size = new Vector2(picture.Width * fit, picture.Height * fit);
        var dest = new Rectangle(rect.X + ((rect.Width - size.X) * 0.5f), rect.Y + ((rect.Height - size.Y) * 0.5f), size.X, size.Y);
        batch.AddRect(picture.Id, dest.X, dest.Y, dest.Width, dest.Height, 0f, 0f, 1f, 1f, Colors.ToRay(color, alpha));
    }
}
