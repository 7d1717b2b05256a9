namespace Deadrows.Platform;

/// <summary>Where one clip's curves and sprite tracks write, for one animator.</summary>
internal sealed class ClipBinding
{
    public ClipBinding(AnimationClip clip, AnimationChannel[] curveChannels, AnimationChannel[] spriteChannels)
    {
        Clip = clip;
        CurveChannels = curveChannels;
        SpriteChannels = spriteChannels;
    }

    public AnimationClip Clip { get; }

    /// <summary>The channel of each curve, by the curve's index.</summary>
    public AnimationChannel[] CurveChannels { get; }

    /// <summary>The channel of each sprite track, by the track's index.</summary>
    public AnimationChannel[] SpriteChannels { get; }

    /// <summary>Adds the clip's values at a time (seconds into the pass) with a weight.</summary>
    public void Sample(float time, float weight)
    {
        var curves = Clip.Curves;
        for (var i = 0; i < CurveChannels.Length; i++) CurveChannels[i].Add(curves[i].Curve.Evaluate(time), weight);
        var tracks = Clip.SpriteTracks;
        for (var i = 0; i < SpriteChannels.Length; i++) SpriteChannels[i].AddSprite(tracks[i].SpriteAt(time), weight);
    }
}
