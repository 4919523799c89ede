using System.Numerics;
using Runtime.Core;

namespace Runtime.Rendering;

/// <summary>
/// An orthographic view of the world: centred on its transform's position, turned by its
/// rotation, showing <see cref="orthographicSize"/> world units above and below the centre on
/// the design screen (1280×720). Screen points are design pixels, origin top-left, y down.
/// The main camera is the enabled camera tagged "MainCamera" (the first one enabled), or else
/// the first enabled camera; it alone draws the world.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";


    // The last world-to-screen matrix and what it was made from; the draw, every world anchor
    // and every pointer look ask for it many times a frame while the camera mostly stands still.
    private Transform? matrixTransform;
    private int matrixVersion;
    private float matrixSize;
    private Matrix3x2 matrix;

    public float orthographicSize { get; set; } = 5f;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public bool orthographic => true;

    public int pixelWidth => Screen.DesignWidth;
    public float aspect => (float)Screen.DesignWidth / Screen.DesignHeight;

    /// <summary>Design pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.DesignHeight / 2f / MathF.Max(orthographicSize, 1e-6f);

    public static Camera? main => RenderSystem.CurrentOrNull?.MainCamera;

    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var t = transform;
            if (ReferenceEquals(t, matrixTransform) && t.Version == matrixVersion && orthographicSize.Equals(matrixSize)) return matrix;
            var scale = PixelsPerUnit;
            matrix = Matrix3x2.CreateTranslation(-t.position)
                     * Matrix3x2.CreateRotation(-t.rotation * MathF.PI / 180f)
                     * Matrix3x2.CreateScale(scale, -scale)
                     * Matrix3x2.CreateTranslation(Screen.DesignWidth / 2f, Screen.DesignHeight / 2f);
            matrixTransform = t;
            matrixVersion = t.Version;
            matrixSize = orthographicSize;
            return matrix;
        }
    }

    public Matrix3x2 ScreenToWorldMatrix => Matrix3x2.Invert(WorldToScreenMatrix, out var inverse) ? inverse : Matrix3x2.Identity;

    public Vector2 WorldToScreenPoint(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToScreenMatrix);

    public Vector2 ScreenToWorldPoint(Vector2 screenPoint) => Vector2.Transform(screenPoint, ScreenToWorldMatrix);

    private protected override void OnEnableCore() => RenderSystem.Current.Add(this);

    private protected override void OnDisableCore() => RenderSystem.CurrentOrNull?.Remove(this);

    private protected override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        matrixTransform = null;
    }
}
