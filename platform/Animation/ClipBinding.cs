namespace Deadrows.Platform;

/// <summary>Where one clip's curves and sprite tracks write, for one animator.</summary>
internal sealed class ClipBinding
{
    private readonly AnimationCurve[] curves;

    /// <summary>The segment each curve was last sampled in: the next sample is nearly always there or in the next one.</summary>
    private readonly int[] cursors;

    public ClipBinding(AnimationClip clip, AnimationChannel[] curveChannels, AnimationChannel[] spriteChannels)
    {
        Clip = clip;
        CurveChannels = curveChannels;
        SpriteChannels = spriteChannels;
        curves = new AnimationCurve[clip.Curves.Count];
        for (var i = 0; i < curves.Length; i++) curves[i] = clip.Curves[i].Curve;
        cursors = new int[curves.Length];
    }

    public AnimationClip Clip { get; }

    /// <summary>The channel of each curve, by the curve's index.</summary>
    public AnimationChannel[] CurveChannels { get; }

    /// <summary>The channel of each sprite track, by the track's index.</summary>
    public AnimationChannel[] SpriteChannels { get; }

    /// <summary>Adds the clip's values at a time (seconds into the pass) with a weight.</summary>
    public void Sample(float time, float weight)
    {
        for (var i = 0; i < curves.Length; i++) CurveChannels[i].Add(curves[i].Evaluate(time, ref cursors[i]), weight);
        var tracks = Clip.SpriteTracks;
        for (var i = 0; i < SpriteChannels.Length; i++) SpriteChannels[i].AddSprite(tracks[i].SpriteAt(time), weight);
    }
}
