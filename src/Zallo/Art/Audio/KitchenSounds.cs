using Runtime.Audio;

namespace Zallo.Art;

/// <summary>
/// Every sound of the kitchen game, synthesised on first use and then shared. Scene builders
/// wire them into the stations' and the HUD's clip fields:
/// <list type="bullet">
/// <item>every station: <c>onDragSFX</c> = <see cref="PickUp"/>, <c>onSnapSFX</c> = <see cref="SnapBack"/>;</item>
/// <item><c>onDropSFX</c>: prep board <see cref="ChopLoop"/> (it loops while preparing), cooker
/// <see cref="SizzleLoop"/> (the cooking-sound sequence loops it until cooking ends), sink
/// <see cref="Wash"/>, delivery window <see cref="DeliverySuccess"/>, clean-plate rack
/// <see cref="PlateClink"/>, trash <see cref="TrashDrop"/>, others <see cref="DropAccepted"/>;</item>
/// <item>cooker: <c>cookingDoneSFX</c> = <see cref="CookingDone"/>, <c>cookingBurnedSFX</c> =
/// <see cref="Burnt"/>, <c>denySFX</c> = <see cref="Refuse"/>; table: <c>onItemDropSFX</c> = <see cref="PlateClink"/>;</item>
/// <item>HUD: <c>timerAudioSource</c> clip = <see cref="AlarmTick"/>; new orders <see cref="OrderArrives"/>,
/// expired orders <see cref="OrderExpires"/>, buttons <see cref="ButtonPress"/>, boosters
/// <see cref="Booster"/>, the game-over screen <see cref="GameOver"/> and <see cref="NewRecord"/>;</item>
/// <item>the notice of an earned achievement: <see cref="Achievement"/>;</item>
/// <item>the scene's music source: <see cref="Music"/>, looping.</item>
/// </list>
/// </summary>
public static class KitchenSounds
{
    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = new(StringComparer.Ordinal)
    {
        [nameof(PickUp)] = Make(KitchenSoundDesign.PickUp),
        [nameof(DropAccepted)] = Make(KitchenSoundDesign.DropAccepted),
        [nameof(SnapBack)] = Make(KitchenSoundDesign.SnapBack),
        [nameof(Refuse)] = Make(KitchenSoundDesign.Refuse),
        [nameof(ChopLoop)] = Make(KitchenSoundDesign.ChopLoop),
        [nameof(SizzleLoop)] = Make(KitchenSoundDesign.SizzleLoop),
        [nameof(CookingDone)] = Make(KitchenSoundDesign.CookingDone),
        [nameof(Burnt)] = Make(KitchenSoundDesign.Burnt),
        [nameof(PlateClink)] = Make(KitchenSoundDesign.PlateClink),
        [nameof(Wash)] = Make(KitchenSoundDesign.Wash),
        [nameof(TrashDrop)] = Make(KitchenSoundDesign.TrashDrop),
        [nameof(DeliverySuccess)] = Make(KitchenSoundDesign.DeliverySuccess),
        [nameof(OrderArrives)] = Make(KitchenSoundDesign.OrderArrives),
        [nameof(OrderExpires)] = Make(KitchenSoundDesign.OrderExpires),
        [nameof(AlarmTick)] = Make(KitchenSoundDesign.AlarmTick),
        [nameof(ButtonPress)] = Make(KitchenSoundDesign.ButtonPress),
        [nameof(Booster)] = Make(KitchenSoundDesign.Booster),
        [nameof(GameOver)] = Make(KitchenSoundDesign.GameOver),
        [nameof(NewRecord)] = Make(KitchenSoundDesign.NewRecord),
        [nameof(Achievement)] = Make(KitchenSoundDesign.Achievement),
        [nameof(Music)] = Make(KitchenSoundDesign.Music),
    };

    /// <summary>The names of the looping clips: they repeat seamlessly and are played with <c>loop</c> on.</summary>
    public static readonly IReadOnlyList<string> LoopNames = [nameof(ChopLoop), nameof(SizzleLoop), nameof(Music)];

    public static IReadOnlyCollection<string> Names => Clips.Keys;

    /// <summary>The clip of that name (one of <see cref="Names"/>).</summary>
    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip.Value : throw new KeyNotFoundException($"No kitchen sound named \"{name}\".");

    /// <summary>Picking an item up: a soft pop.</summary>
    public static AudioClip PickUp => Get(nameof(PickUp));
    /// <summary>A station takes an item: a wooden tap.</summary>
    public static AudioClip DropAccepted => Get(nameof(DropAccepted));
    /// <summary>An item flies back where it came from: a whoosh.</summary>
    public static AudioClip SnapBack => Get(nameof(SnapBack));
    /// <summary>A gentle low double buzz: the cooker refuses a set that makes no recipe.</summary>
    public static AudioClip Refuse => Get(nameof(Refuse));
    /// <summary>Chopping on a board, looping.</summary>
    public static AudioClip ChopLoop => Get(nameof(ChopLoop));
    /// <summary>Frying in the pan, looping.</summary>
    public static AudioClip SizzleLoop => Get(nameof(SizzleLoop));
    /// <summary>Cooking is done: a bell ding.</summary>
    public static AudioClip CookingDone => Get(nameof(CookingDone));
    /// <summary>The meal burnt: a sad descending slide.</summary>
    public static AudioClip Burnt => Get(nameof(Burnt));
    /// <summary>Plates touching: a light clink.</summary>
    public static AudioClip PlateClink => Get(nameof(PlateClink));
    /// <summary>Washing in the sink: a water swish with bubbles.</summary>
    public static AudioClip Wash => Get(nameof(Wash));
    /// <summary>Something thrown in the trash: a soft thud.</summary>
    public static AudioClip TrashDrop => Get(nameof(TrashDrop));
    /// <summary>A plate served: a coin chime.</summary>
    public static AudioClip DeliverySuccess => Get(nameof(DeliverySuccess));
    /// <summary>A new order: a door bell.</summary>
    public static AudioClip OrderArrives => Get(nameof(OrderArrives));
    /// <summary>An order ran out: a soft thud.</summary>
    public static AudioClip OrderExpires => Get(nameof(OrderExpires));
    /// <summary>The last ten seconds: a clock tick.</summary>
    public static AudioClip AlarmTick => Get(nameof(AlarmTick));
    /// <summary>Any button: a click.</summary>
    public static AudioClip ButtonPress => Get(nameof(ButtonPress));
    /// <summary>A booster used: a rising whoosh.</summary>
    public static AudioClip Booster => Get(nameof(Booster));
    /// <summary>The session is over: a short jingle.</summary>
    public static AudioClip GameOver => Get(nameof(GameOver));
    /// <summary>A new record: a fanfare.</summary>
    public static AudioClip NewRecord => Get(nameof(NewRecord));

    public static AudioClip Achievement => Get(nameof(Achievement));
    /// <summary>The cheerful street-food music loop.</summary>
    public static AudioClip Music => Get(nameof(Music));

    private static Lazy<AudioClip> Make(Func<AudioClip> build) => new(build, LazyThreadSafetyMode.ExecutionAndPublication);
}
