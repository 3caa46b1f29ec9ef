using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.UI;

/// <summary>
/// A clipping viewport over a movable content element: drag, inertia, mouse wheel, normalised position
/// (0 at the left or bottom end, 1 at the right or top end) and a value-changed event. Movement is clamped to
/// the content's bounds. A disabled view ignores drags and the wheel and does not glide; setting the normalised
/// position from code still moves it, as in the usual engines.
/// </summary>
public sealed partial class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;

    private Vector2 previousPosition;
    private Vector2 reportedPosition;
    private RectF reportedView;
    private RectF reportedContent;

    public RectTransform? Content { get; set; }

    /// <summary>The clipping area; the scroll view's own rect when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public LayoutEvent<Vector2> OnValueChanged { get; set; } = new();

    /// <summary>Content units per second, along the enabled axes.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>The clipping area on screen, for drawing and hit tests.</summary>
    public RectF GetViewportScreenRect() => ViewRect?.GetScreenRect() ?? default;

    private RectTransform? ViewRect => Viewport ?? SceneObject.RectTransform;

    /// <summary>Glides after a release and keeps the content in bounds; reports moves made by others.</summary>
    protected internal override void Update()
    {
        if (Content is null || ViewRect is null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        if (!dragging)
        {
            Glide(dt);
        }
        else if (Inertia && dt > 0f)
        {
            var measured = (Content.AnchoredPosition - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * 10f));
        }

        previousPosition = Content.AnchoredPosition;
        GetBounds(out var view, out var content);
        if (Content.AnchoredPosition != reportedPosition || view != reportedView || content != reportedContent)
        {
            RaiseValueChanged();
        }
    }

    protected override void OnEnable()
    {
        if (Content is not null && ViewRect is not null)
        {
            previousPosition = reportedPosition = Content.AnchoredPosition;
            GetBounds(out reportedView, out reportedContent);
        }
    }

    protected override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    private void Glide(float dt)
    {
        var content = Content!;
        var offset = CalculateOffset(Vector2.Zero);
        if (offset == Vector2.Zero && Velocity == Vector2.Zero)
        {
            return;
        }

        var position = content.AnchoredPosition;
        var velocity = Velocity;
        if (Inertia)
        {
            velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
            velocity = new Vector2(MathF.Abs(velocity.X) < StopSpeed ? 0f : velocity.X, MathF.Abs(velocity.Y) < StopSpeed ? 0f : velocity.Y);
            position += velocity * dt;
        }
        else
        {
            velocity = Vector2.Zero;
        }

        var clamp = CalculateOffset(position - content.AnchoredPosition);
        position += clamp;

        // At a bound the glide ends: clamped movement has nothing left to carry.
        Velocity = new Vector2(clamp.X != 0f ? 0f : velocity.X, clamp.Y != 0f ? 0f : velocity.Y);
        SetContentAnchoredPosition(position);
    }

    /// <summary>Moves the content along the enabled axes and reports the move at once.</summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        position = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
        if (position == current || float.IsNaN(position.X) || float.IsNaN(position.Y))
        {
            return;
        }

        content.AnchoredPosition = position;
        RaiseValueChanged();
    }

    private void RaiseValueChanged()
    {
        reportedPosition = Content!.AnchoredPosition;
        GetBounds(out reportedView, out reportedContent);
        OnValueChanged.Invoke(NormalizedPosition);
    }
}
