using System.Numerics;
using Zorbani.Engine.Core;

namespace Zorbani.Raylib.Demo;

/// <summary>Turns its object clockwise at a steady speed, like the loading indicator's tween.</summary>
internal sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = 360f;

    protected override void Update()
    {
        var z = Transform.LocalEulerAngles.Z - (DegreesPerSecond * Time.DeltaTime);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, z % 360f);
    }
}
