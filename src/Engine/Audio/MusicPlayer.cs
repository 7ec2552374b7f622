namespace LamplightManor.Engine;

/// <summary>A screen's own music: the content gives it a music player (clip, volume, loop, playing on load).</summary>
public sealed class MusicPlayer : Behaviour
{
    public MusicSource? source;
}
