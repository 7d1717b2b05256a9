namespace Deadrows.Platform;

/// <summary>
/// The objects an animator's clips drive, found by path under the animator's object. Each path and
/// property gets one channel shared by every clip, so cross-fades blend on it.
/// </summary>
internal sealed class AnimationBindings
{
    private readonly Transform root;
    private readonly List<AnimationChannel> channels = new();
    private readonly Dictionary<(string Path, AnimatedProperty Property, bool Sprite), AnimationChannel> channelsByKey = new();
    private readonly Dictionary<AnimationClip, ClipBinding> clips = new(ReferenceEqualityComparer.Instance);

    public AnimationBindings(Transform root) => this.root = root;

    /// <summary>The binding of a clip, created on its first use.</summary>
    public ClipBinding For(AnimationClip clip)
    {
        if (clips.TryGetValue(clip, out var binding)) return binding;
        clip.Freeze();
        var curveChannels = new AnimationChannel[clip.Curves.Count];
        for (var i = 0; i < curveChannels.Length; i++)
            curveChannels[i] = Channel(clip.Curves[i].Path, clip.Curves[i].Property, false);
        var spriteChannels = new AnimationChannel[clip.SpriteTracks.Count];
        for (var i = 0; i < spriteChannels.Length; i++)
            spriteChannels[i] = Channel(clip.SpriteTracks[i].Path, AnimatedProperty.PositionX, true);
        binding = new ClipBinding(clip, curveChannels, spriteChannels);
        clips[clip] = binding;
        return binding;
    }

    /// <summary>Resolves every path again, by the names the objects have now.</summary>
    public void Rebind()
    {
        foreach (var channel in channels) channel.Resolve(root);
    }

    /// <summary>Puts every bound property back to where it was before the animator first moved it.</summary>
    public void Restore()
    {
        for (var i = 0; i < channels.Count; i++) channels[i].Restore();
    }

    /// <summary>Writes what this evaluation sampled.</summary>
    public void Apply()
    {
        for (var i = 0; i < channels.Count; i++) channels[i].Apply();
    }

    private AnimationChannel Channel(string path, AnimatedProperty property, bool sprite)
    {
        if (channelsByKey.TryGetValue((path, property, sprite), out var channel)) return channel;
        channel = new AnimationChannel(path, property, sprite);
        channel.Resolve(root);
        channels.Add(channel);
        channelsByKey[(path, property, sprite)] = channel;
        return channel;
    }
}
