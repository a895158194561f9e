namespace Velmora.Platform;

/// <summary>A sound player on an object: clip, volume, loop, play.</summary>
public sealed class SoundPlayer : Component
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }
    public int PlayCount { get; private set; }

    /// <summary>Sets the clip from a resource path.</summary>
    public void SetClip(string path) => Clip = Engine.Audio.Load(path);

    public void Play()
    {
        if (Clip is null)
            return;
        PlayCount++;
        Engine.Audio.Play(Clip, Volume);
    }

    public void PlayClip(AudioClip clip, float volume = 1)
    {
        Clip = clip;
        Volume = volume;
        Play();
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }
}
