namespace Brawlvane.Engine;

/// <summary>An upright view of the world, centred on its object.</summary>
public sealed class Camera : Component
{
    private static readonly RunLocal<Camera> main = new();

    /// <summary>Half the height of the view, in world units.</summary>
    public float size = 15;
    public Color background = Color.Black;

    /// <summary>The camera that was enabled last.</summary>
    public static Camera? Main => main.Value;

    /// <summary>The part of the world that is in view.</summary>
    public Rect View => Rect.Between(ScreenToWorld(Vector2.Zero), ScreenToWorld(Screen.Size));

    internal Matrix3x2 ToScreen => Maths.Placement(WorldToScreen(Vector2.Zero), 0, new Vector2(PixelsPerUnit));

    private float PixelsPerUnit => Screen.Size.Y / (2 * size);

    public Vector2 WorldToScreen(Vector2 world) => (world - Transform.Position) * PixelsPerUnit + Screen.Size / 2;

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - Screen.Size / 2) / PixelsPerUnit + Transform.Position;

    protected override void OnEnable()
    {
        main.Value = this;
        Owner.Runtime.System<WorldDrawing>();
    }
}
