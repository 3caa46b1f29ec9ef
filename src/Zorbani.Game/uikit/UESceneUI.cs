using Zorbani.Engine.Core;

namespace Zorbani.Game.UIKit;

/// <summary>A marker component for screen roots; no behaviour of its own.</summary>
public sealed class UESceneUI : Component
{
}
