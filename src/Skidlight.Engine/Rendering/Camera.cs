using System.Numerics;

namespace Skidlight.Engine;

/// <summary>An orthographic view of the world onto the virtual screen, looking down the z axis.</summary>
/// <remarks>
/// In pixel-perfect mode the screen shows <see cref="ReferenceResolution"/> game pixels, each
/// world unit is <see cref="AssetsPerUnit"/> of them, and the view centre sits on the game-pixel
/// grid, so that pixel art never lands between pixels. The camera rolls with its transform's
/// rotation about z.
/// </remarks>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera when no camera sets <see cref="IsMain"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The game-pixel size of the screen in pixel-perfect mode.</summary>
    public static readonly Vector2 ReferenceResolution = new(270, 480);

    /// <summary>The assets-per-unit of the game's art: a 16-pixel tile spans 2 world units.</summary>
    public const int DefaultAssetsPerUnit = 8;

    float orthographicSize = 5f;
    int assetsPerUnit = DefaultAssetsPerUnit;

    /// <summary>Whether this is the camera that draws the world, ahead of any tagged one.</summary>
    public bool IsMain { get; set; }

    /// <summary>The colour behind the world.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Whether the view is measured in game pixels of the reference resolution.</summary>
    public bool PixelPerfect { get; set; }

    /// <summary>Game pixels per world unit in pixel-perfect mode; lower shows more of the world.</summary>
    public int AssetsPerUnit
    {
        get => assetsPerUnit;
        set
        {
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), "Assets per unit must be at least 1.");
            assetsPerUnit = value;
        }
    }

    /// <summary>Half the view's height in world units; in pixel-perfect mode it follows from the assets-per-unit.</summary>
    public float OrthographicSize
    {
        get => PixelPerfect ? ReferenceResolution.Y / (2f * assetsPerUnit) : orthographicSize;
        set
        {
            if (!(value > 0) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), "The view size must be positive.");
            orthographicSize = value;
        }
    }

    /// <summary>Virtual screen units per world unit.</summary>
    public float ScreenUnitsPerWorldUnit => DrawList.ScreenHeight / (2f * OrthographicSize);

    /// <summary>The size of the view in world units.</summary>
    public Vector2 ViewSize
    {
        get
        {
            var scale = ScreenUnitsPerWorldUnit;
            return new(DrawList.ScreenWidth / scale, DrawList.ScreenHeight / scale);
        }
    }

    /// <summary>The roll in degrees, counter-clockwise, from the transform's rotation about z.</summary>
    public float Roll
    {
        get
        {
            var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
            return MathF.Atan2(right.Y, right.X) * VectorMath.Rad2Deg;
        }
    }

    /// <summary>The world point at the centre of the screen, on the game-pixel grid in pixel-perfect mode.</summary>
    public Vector2 ViewCenter
    {
        get
        {
            var p = Transform.Position.XY();
            if (!PixelPerfect)
                return p;
            return new(SnapToPixel(p.X), SnapToPixel(p.Y));
        }
    }

    /// <summary>The smallest world rectangle that holds the whole view, roll included.</summary>
    public RectF ViewBounds
    {
        get
        {
            var half = ViewSize * 0.5f;
            var roll = Roll * VectorMath.Deg2Rad;
            var (sin, cos) = (MathF.Abs(MathF.Sin(roll)), MathF.Abs(MathF.Cos(roll)));
            var extent = new Vector2(half.X * cos + half.Y * sin, half.X * sin + half.Y * cos);
            return RectF.FromMinMax(ViewCenter - extent, ViewCenter + extent);
        }
    }

    /// <summary>The matrix from world x and y to virtual screen units.</summary>
    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-ViewCenter)
        * Matrix3x2.CreateRotation(-Roll * VectorMath.Deg2Rad)
        * Matrix3x2.CreateScale(ScreenUnitsPerWorldUnit)
        * Matrix3x2.CreateTranslation(DrawList.ScreenWidth * 0.5f, DrawList.ScreenHeight * 0.5f);

    /// <summary>Where a world point shows on the virtual screen.</summary>
    public Vector2 WorldToScreen(Vector3 world) => Vector2.Transform(world.XY(), WorldToScreenMatrix);

    /// <summary>The world point under a virtual screen point, such as the pointer, on the plane z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) =>
        Matrix3x2.Invert(WorldToScreenMatrix, out var inverse)
            ? Vector2.Transform(screen, inverse).WithZ()
            : Vector3.Zero;

    /// <summary>A world coordinate moved to the nearest game pixel of this camera.</summary>
    public float SnapToPixel(float world) => MathF.Round(world * assetsPerUnit) / assetsPerUnit;

    /// <summary>The app's main camera: the first enabled one marked main, else the first tagged so, else null.</summary>
    public static Camera? Main => App.Current.System<CameraSystem>().Main;

    /// <inheritdoc/>
    protected internal override void OnEnabled() => App.System<CameraSystem>().Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => App.System<CameraSystem>().Remove(this);

    internal override void Detach() => App.FindSystem<CameraSystem>()?.Remove(this);
}
