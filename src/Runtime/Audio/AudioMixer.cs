using Runtime.Platform;

namespace Runtime.Audio;

/// <summary>
/// A tree of groups under "Master" and named parameters exposed to code, each bound to a group's
/// level in decibels (<c>mixer.SetFloat("MusicVol", -80f)</c> silences the music group).
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> groups = [];
    private readonly Dictionary<string, (AudioMixerGroup Group, float Initial)> exposed = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public AudioMixer(string name = "Master")
    {
        this.name = name;
        master = new AudioMixerGroup(this, "Master", null);
        groups.Add(master);
    }

    public string name { get; }
    public AudioMixerGroup master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>
    /// The mixer the games share: groups "Master", "Music" and "SFX" (both under Master) with the
    /// exposed levels "MasterVol", "MusicVol" and "SFXVol", all at 0 dB.
    /// </summary>
    public static AudioMixer CreateStandard(string name = "Master")
    {
        var mixer = new AudioMixer(name);
        mixer.ExposeVolume("MasterVol", mixer.master);
        mixer.ExposeVolume("MusicVol", mixer.AddGroup("Music"));
        mixer.ExposeVolume("SFXVol", mixer.AddGroup("SFX"));
        return mixer;
    }

    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(groupName);
        parent ??= master;
        if (parent.audioMixer != this) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, groupName, parent);
        groups.Add(group);
        return group;
    }

    /// <summary>The first group with that name, or null.</summary>
    public AudioMixerGroup? FindGroup(string groupName)
    {
        foreach (var group in groups)
            if (group.name == groupName) return group;
        return null;
    }

    /// <summary>Groups whose path ("Master/Music") ends with <paramref name="subPath"/> ("Music" or "Master/Music").</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var found = new List<AudioMixerGroup>();
        foreach (var group in groups)
        {
            var path = group.Path;
            if (path == subPath || path.EndsWith("/" + subPath, StringComparison.Ordinal)) found.Add(group);
        }
        return [.. found];
    }

    /// <summary>Binds the parameter <paramref name="parameter"/> to the level of <paramref name="group"/>, starting at <paramref name="initialDecibels"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group, float initialDecibels = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (group.audioMixer != this) throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        exposed[parameter] = (group, initialDecibels);
        group.volumeDecibels = initialDecibels;
    }

    /// <summary>Sets an exposed level in decibels; false (and a warning once) for a name that is not exposed.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!exposed.TryGetValue(parameter, out var binding))
        {
            if (reported.Add(parameter)) Log.Warning($"Audio mixer {name} has no exposed parameter \"{parameter}\".");
            return false;
        }
        binding.Group.volumeDecibels = decibels;
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        if (exposed.TryGetValue(parameter, out var binding))
        {
            decibels = binding.Group.volumeDecibels;
            return true;
        }
        decibels = 0f;
        return false;
    }

    /// <summary>Puts an exposed level back to the value it was exposed with.</summary>
    public bool ClearFloat(string parameter)
    {
        if (!exposed.TryGetValue(parameter, out var binding)) return false;
        binding.Group.volumeDecibels = binding.Initial;
        return true;
    }

    public override string ToString() => name;
}
