/*
 * Steps the SpriteRenderer on its own object through the frames by accumulated time, wrapping
 * after the last.
 */
using Runtime.Rendering;

namespace Vorn;

/// <summary>Alternates a picture between its frames, for fire and embers.</summary>
public sealed class Flicker : Behaviour
{
    public Sprite[] frames = [];
    public float framesPerSecond = 12f;

    private SpriteRenderer? picture;
    private float clock;

    protected override void Awake() => picture = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (picture is null || frames.Length == 0) return;
        clock += Time.deltaTime;
        // With 3 frames at 12 per second, a clock of 0.35 s gives 4, wrapped to frame 1.
        picture.sprite = frames[(int)(clock * framesPerSecond) % frames.Length];
    }
}
