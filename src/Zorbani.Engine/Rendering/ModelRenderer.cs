using Zorbani.Engine.Core;

namespace Zorbani.Engine.Rendering;

/// <summary>Draws a baked <see cref="Model"/> placed, turned and scaled with its object.</summary>
public sealed class ModelRenderer : Component
{
    public Model? Model { get; set; }
}
