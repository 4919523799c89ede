using Runtime.Audio;
using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>The door bell of every new order, and a thud when an order leaves because its time ran out (a served one sounds at the hatch instead).</summary>
public sealed class OrderSounds : Behaviour
{
    public RecipesManager? recipeManager;
    public AudioSource? audioSource;
    public AudioClip? arrivedClip;
    public AudioClip? expiredClip;

    private RecipesManager? subscribed;

    protected override void Start()
    {
        if (!recipeManager.IsAlive()) return;
        subscribed = recipeManager;
        subscribed!.RecipeAdded += OnAdded;
        subscribed.RecipeRemoved += OnRemoved;
    }

    protected override void OnDestroy()
    {
        if (subscribed is null) return;
        subscribed.RecipeAdded -= OnAdded;
        subscribed.RecipeRemoved -= OnRemoved;
        subscribed = null;
    }

    private void OnAdded(RecipeComponent order) => Play(arrivedClip);

    private void OnRemoved(RecipeComponent order)
    {
        if (order.recipeTimer is { } timer && timer.currentDuration <= 0f) Play(expiredClip);
    }

    private void Play(AudioClip? clip)
    {
        if (audioSource.IsAlive() && clip is not null) audioSource!.PlayOneShot(clip);
    }
}
