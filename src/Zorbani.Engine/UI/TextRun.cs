using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.UI;

/// <summary>A stretch of text drawn in one style. <see cref="Size"/> 0 means the label's own font size.</summary>
public readonly record struct TextRun(string Text, Color Color, bool Bold, float Size);
