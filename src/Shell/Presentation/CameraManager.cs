using Runtime.Rendering;

namespace Shell.Presentation;

/// <summary>
/// The level camera: it can follow a target sideways with a critically damped approach, and it
/// shakes while its trauma is above zero. Each shaking frame tilts and shifts the camera around
/// the pose captured by the last <see cref="SetTrauma"/>, in proportion to the trauma, which then
/// falls by <see cref="maxTraumaInterval"/> (a fixed amount per frame). The last frame's offset
/// stays when the shake ends.
/// </summary>
public sealed class CameraManager : Behaviour
{
    public Camera? mainCamera;

    private Transform? cameraTarget;

    /// <summary>Its x is added to the target's x.</summary>
    public Vector2 cameraOffset;

    /// <summary>Smoothing time of the follow, in seconds.</summary>
    public float cameraSmooth = 0.3f;

    /// <summary>The follow's velocity, kept between frames.</summary>
    public Vector2 velocity;

    /// <summary>The follow's goal of the current frame.</summary>
    public Vector2 targetPosition;

    /// <summary>Tilt in degrees at trauma 1.</summary>
    public float maxTraumaAngle;

    /// <summary>Offset in world units at trauma 1.</summary>
    public float maxTraumaOffset;

    /// <summary>How much the trauma falls each frame.</summary>
    public float maxTraumaInterval;

    public float TraumaValue;

    /// <summary>The rotation (degrees) the shake centres on.</summary>
    public float rotationStartValue;

    /// <summary>The local position the shake centres on.</summary>
    public Vector2 positionStartValue;

    /// <summary>The followed target; null stops the follow.</summary>
    public Transform? CameraTarget
    {
        set => cameraTarget = value;
    }

    protected override void Start()
    {
        mainCamera = GetComponent<Camera>();
        updateCamera();
    }

    protected override void LateUpdate()
    {
        if (TraumaValue > 0f)
        {
            traumaFX(TraumaValue);
            TraumaValue -= maxTraumaInterval;
        }
        if (cameraTarget.IsAlive()) Follow(cameraTarget!);
    }

    /// <summary>Starts a shake, or strengthens the running one around the pose the camera has now.</summary>
    public void SetTrauma(float newTrauma)
    {
        updateCamera();
        TraumaValue += newTrauma;
    }

    /// <summary>Captures the pose to shake around.</summary>
    public void updateCamera()
    {
        rotationStartValue = transform.localRotation;
        positionStartValue = transform.localPosition;
    }

    /// <summary>One shake frame: three draws in [-1, 1] give the tilt and the two offsets.</summary>
    public void traumaFX(float trauma)
    {
        var r1 = SignedDraw();
        var r2 = SignedDraw();
        var r3 = SignedDraw();
        transform.localRotation = rotationStartValue + maxTraumaAngle * trauma * r1;
        transform.localPosition = positionStartValue + new Vector2(maxTraumaOffset * trauma * r2, maxTraumaOffset * trauma * r3);
    }

    private static float SignedDraw() => GameRandom.Range(-1f, 1f);

    private void Follow(Transform target)
    {
        targetPosition = new Vector2(target.position.X + cameraOffset.X, transform.position.Y);
        transform.position = SmoothDamp(transform.position, targetPosition, ref velocity, cameraSmooth, Time.deltaTime);
    }

    /// <summary>A critically damped approach that never overshoots the goal.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 goal, ref Vector2 currentVelocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        var output = goal + (change + temp) * exp;
        // Never beyond the goal: a step that would cross it stops on it.
        if (Vector2.Dot(goal - current, output - goal) > 0f)
        {
            output = goal;
            currentVelocity = Vector2.Zero;
        }
        return output;
    }
}
