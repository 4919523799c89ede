namespace Runtime.UI;

/// <summary>
/// The drawn state of a graphic kept apart from its colour: the opacity that cross-fades change
/// (<see cref="Graphic.CrossFadeAlpha"/>). Setting it does not stop a running cross-fade.
/// </summary>
public readonly struct CanvasRenderer
{
    private readonly Graphic graphic;

    internal CanvasRenderer(Graphic graphic) => this.graphic = graphic;

    public float GetAlpha() => graphic.RenderAlpha;

    public void SetAlpha(float alpha) => graphic.RenderAlpha = Math.Clamp(alpha, 0f, 1f);
}
