using Skyrise.Engine.Audio;
using Skyrise.Engine.Objects;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

/// <summary>
/// Plays the battle screen's answers to the player (a fighter placed, a lane chosen, the fight horn, the
/// result) on its own effects source, at the player's effects volume and mute.
/// </summary>
public sealed class BattleSounds : Component
{
    public static BattleSounds? _internal;

    public AudioSource? source;

    /// <summary>One clip per <see cref="BattleSound"/>, in its order.</summary>
    public AudioClip?[] clips = [];

    protected override void OnCreated()
    {
        _internal = this;
        if (source == null) return;
        source.Volume = GameGPS.GetFloat(ProfileKeys.AudioSourceVolume, 1f);
        source.Mute = SoundManager.muteSound;
    }

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    public static void _Play(BattleSound sound) => _internal?.Play(sound);

    public void Play(BattleSound sound)
    {
        var index = (int)sound;
        if (source == null || index >= clips.Length) return;
        source.Mute = SoundManager.muteSound;
        source.PlayOneShot(clips[index]);
    }

    internal static void ResetStatics() => _internal = null;
}
