using Skyrise.Engine.Audio;
using Skyrise.Engine.Scenes;
using Skyrise.Game.Content.Audio;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Content.Scenes;

/// <summary>The sound manager "SoundManager" with its sources ("Effects", "Loop", "Music") and every clip.</summary>
public static class SoundManagerBuilder
{
    public const string Name = "SoundManager";

    /// <summary>Build it after the profile loader: it reads the player's sound settings when it is created.</summary>
    public static SoundManager Build(SceneBuildContext context)
    {
        var root = context.Create(Name);
        var effects = context.Create("Effects", root).AddComponent<AudioSource>();
        var loop = context.Create("Loop", root).AddComponent<AudioSource>();
        loop.Loop = true;
        var music = context.Create("Music", root).AddComponent<AudioSource>();

        var manager = root.AddComponent<SoundManager>();
        manager._audioSource = effects;
        manager._audioSourceLoop = loop;
        manager._audioSourceMusic = music;
        manager.appoint = GameSounds.Appoint();
        manager.openChest = GameSounds.OpenChest();
        manager.move = GameSounds.Move();
        manager.upgrade = GameSounds.Upgrade();
        manager.coinDrop = GameSounds.CoinDrop();
        manager.swoosh = GameSounds.Swooshes();
        manager.monstrSwoosh = GameSounds.MonsterSwooshes();
        manager.music = GameMusic.StreetTracks();
        manager.musicBattle = GameMusic.BattleTracks();
        return manager;
    }
}
