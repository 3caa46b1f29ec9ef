/*
 * Builds the aircraft model from primitive shapes, all of them children of one Body object under
 * the returned root. Sizes and positions are literal and depend on each other: hull sections meet
 * end to end along z, and left and right parts mirror each other in x, so moving one part usually
 * means moving its neighbour or its twin.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Rendering;
using static Zorbani.Game.Layouts.Buildings.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>
/// World/Aircraft: a small airliner about one unit long, its nose along +z (its forward axis), with swept wings,
/// engines, a tail and a faint contrail behind it.
/// </summary>
public static class AircraftLayout
{
    public const string Path = "World/Aircraft";

    /// <summary>
    /// Cylinders and cones stand along y; this quarter turn about x lays them along z, with a
    /// cone's tip towards +z.
    /// </summary>
    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    private static readonly Color Hull = new(0.96f, 0.97f, 1f);
    private static readonly Color Stripe = new(0.93f, 0.36f, 0.24f);
    private static readonly Color Wing = new(0.8f, 0.84f, 0.9f);
    private static readonly Color Glass = new(0.24f, 0.45f, 0.74f);
    private static readonly Color Engine = new(0.45f, 0.5f, 0.58f);
    private static readonly Color Trail = new(0.85f, 0.9f, 1f, 0.22f);

    public static SceneObject Build()
    {
        var root = new SceneObject("Aircraft");
        var body = root.AddChild(new SceneObject("Body"));

        // Spans z -0.4 to 0.4. The nose (0.48, length 0.16) starts at 0.4 and the tail cone
        // (-0.47, length 0.14) ends at -0.4, so a new length here must move both.
        Part(body, "Fuselage", PrimitiveShape.Cylinder, new Vector3(0.14f, 0.8f, 0.14f), Vector3.Zero, Hull, AlongZ);
        Part(body, "Nose", PrimitiveShape.Cone, new Vector3(0.14f, 0.16f, 0.14f), new Vector3(0f, 0f, 0.48f), Hull, AlongZ);
        Part(body, "Cockpit", PrimitiveShape.Sphere, new Vector3(0.1f, 0.06f, 0.12f), new Vector3(0f, 0.055f, 0.36f), Glass);
        // Slightly wider than the hull, 0.145 against 0.14, so that it shows at the sides.
        Part(body, "Stripe", PrimitiveShape.Box, new Vector3(0.145f, 0.025f, 0.62f), new Vector3(0f, 0.01f, 0.02f), Stripe);
        // Turned the opposite way to the nose, so its tip points backwards.
        Part(body, "TailCone", PrimitiveShape.Cone, new Vector3(0.14f, 0.14f, 0.14f), new Vector3(0f, 0f, -0.47f), Hull, new Vector3(-90f, 0f, 0f));

        // The yaw changes sign with x, which sweeps both wings back; equal signs would sweep one
        // forward. The inner end lies inside the hull, leaving no gap.
        Part(body, "WingLeft", PrimitiveShape.Box, new Vector3(0.46f, 0.02f, 0.16f), new Vector3(-0.26f, -0.02f, 0.02f), Wing, new Vector3(0f, -18f, 0f));
        Part(body, "WingRight", PrimitiveShape.Box, new Vector3(0.46f, 0.02f, 0.16f), new Vector3(0.26f, -0.02f, 0.02f), Wing, new Vector3(0f, 18f, 0f));
        Part(body, "EngineLeft", PrimitiveShape.Cylinder, new Vector3(0.06f, 0.14f, 0.06f), new Vector3(-0.2f, -0.065f, 0.1f), Engine, AlongZ);
        Part(body, "EngineRight", PrimitiveShape.Cylinder, new Vector3(0.06f, 0.14f, 0.06f), new Vector3(0.2f, -0.065f, 0.1f), Engine, AlongZ);

        // The negative pitch leans the top of the fin towards the tail.
        Part(body, "Fin", PrimitiveShape.Box, new Vector3(0.02f, 0.18f, 0.14f), new Vector3(0f, 0.13f, -0.36f), Stripe, new Vector3(-20f, 0f, 0f));
        Part(body, "StabiliserLeft", PrimitiveShape.Box, new Vector3(0.18f, 0.015f, 0.08f), new Vector3(-0.1f, 0.02f, -0.38f), Wing, new Vector3(0f, -20f, 0f));
        Part(body, "StabiliserRight", PrimitiveShape.Box, new Vector3(0.18f, 0.015f, 0.08f), new Vector3(0.1f, 0.02f, -0.38f), Wing, new Vector3(0f, 20f, 0f));

        // Reaches from z -0.55 to -1.45, starting just behind the tail cone's tip at -0.54.
        var trail = Part(body, "Contrail", PrimitiveShape.Cylinder, new Vector3(0.04f, 0.9f, 0.04f), new Vector3(0f, 0f, -1f), Trail, AlongZ);
        // Unlit keeps scene lighting from shading the trail. The lookup relies on Part returning
        // an object that carries a PrimitiveRenderer.
        trail.GetComponent<PrimitiveRenderer>()!.Unlit = true;
        return root;
    }
}
