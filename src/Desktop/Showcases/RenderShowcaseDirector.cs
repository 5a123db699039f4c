/*
 * Drives the showcase in two passes per frame. OnTick feeds the animator its aim value, wraps the
 * walker round and counts down to the next arrow; OnLateTick then places the aim line and the
 * inset camera from the finished pose. Both the line and the arrows take their start and direction
 * from Aim. The scene's builder must fill in the properties before the first tick, since nothing
 * here checks them for null.
 */
using System.Numerics;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Desktop.Showcases;

/// <summary>
/// Runs the render showcase: sweeps the aim, shoots arrows with trails, keeps the walker on screen and in the inset,
/// shakes on Space.
/// </summary>
internal sealed class RenderShowcaseDirector : SceneComponent
{
    private const float WALK_LIMIT = 3.5f;
    private static readonly int _aim = Animator.StringToHash("Aim");

    public Animator Hero { get; set; } = null!;
    public Camera Camera { get; set; } = null!;
    public LineRenderer AimLine { get; set; } = null!;
    public Sprite ArrowSprite { get; set; } = null!;
    public Camera InsetCamera { get; set; } = null!;

    private float _shotTimer = 0.2f;

    protected override void OnTick()
    {
        var t = (float)Time.GameTime;
        // Swings between 0.15 and 0.85, one full sweep taking 2π / 1.7, about 3.7 seconds.
        Hero.SetFloat(_aim, 0.5f + 0.35f * MathF.Sin(t * 1.7f));
        var p = Hero.Transform.Position;
        if (p.X > WALK_LIMIT)
        {
            // Only the right edge is tested, as the walker moves that way; height and depth are
            // kept.
            Hero.Transform.Position = p with { X = -WALK_LIMIT };
        }
        if (GameInput.GetKeyDown(Key.Space))
        {
            Camera.Shake(0.5f, 0.4f);
        }
        _shotTimer -= Time.DeltaTime;
        if (_shotTimer <= 0f)
        {
            // Set afresh, not added to, so a long frame gives one shot and no burst of late ones.
            _shotTimer = 0.45f;
            Shoot();
        }
    }

    protected override void OnLateTick()
    {
        // The aim line follows the bow arm after the animator has posed it.
        var (hand, dir) = Aim();
        AimLine.SetPosition(0, hand);
        AimLine.SetPosition(1, hand + dir * 2.5f);
        // The close-up follows the walker once root motion has moved it.
        var inset = InsetCamera.Transform.Position;
        InsetCamera.Transform.Position = inset with { X = Hero.Transform.Position.X };
    }

    private (Vector3 Hand, Vector3 Direction) Aim()
    {
        var arm = Hero.Transform.Find(StickFigureFactory.FRONT_ARM)!;
        // The arm hangs along its own -y from the shoulder, so the hand is 0.85 down that axis
        // whatever the arm's rotation.
        var hand = arm.TransformPoint(new Vector3(0, -0.85f, 0));
        // Unit length keeps the line at 2.5 units and the arrow at speed 13.
        var dir = Vector3.Normalize(arm.TransformDirection(new Vector3(0, -1, 0)));
        return (hand, dir);
    }

    private void Shoot()
    {
        var (hand, dir) = Aim();
        var arrow = new SceneObject("Arrow");
        arrow.Transform.Position = hand;
        var r = arrow.AddComponent<SpriteRenderer>();
        r.Sprite = ArrowSprite;
        r.SortingLayerName = "Stickmans";
        r.SortingOrder = 10;
        var trailObject = new SceneObject("Trail", arrow.Transform);
        // Puts the trail near the tail of the 1.1 long arrow, whose pivot is its middle.
        trailObject.Transform.LocalPosition = new Vector3(-0.5f, 0, 0);
        var trail = trailObject.AddComponent<TrailRenderer>();
        trail.Time = 0.35f;
        trail.StartWidth = 0.09f;
        trail.EndWidth = 0f;
        trail.ColorGradient = Gradient.Of(new Color(1f, 0.85f, 0.45f, 0.9f), new Color(1f, 0.4f, 0.1f, 0f));
        trail.SortingLayerName = "Stickmans";
        trail.SortingOrder = 9;
        var flight = arrow.AddComponent<ArrowFlight>();
        // ArrowFlight turns the arrow along this velocity and later removes it.
        flight.Velocity = dir * 13f;
    }
}
