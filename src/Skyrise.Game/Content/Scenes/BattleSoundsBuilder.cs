/*
 * Creates one object that carries both the BattleSounds component and its AudioSource, and gives
 * the component its clips.
 */
using Skyrise.Engine.Audio;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Audio;

namespace Skyrise.Game.Content.Scenes;

/// <summary>The battle screen's sounds "BattleSounds", on their own effects source.</summary>
public static class BattleSoundsBuilder
{
    public static BattleSounds Build(BattleBuildContext battle)
    {
        var root = battle.Scene.Create("BattleSounds");
        var sounds = root.AddComponent<BattleSounds>();
        sounds.source = root.AddComponent<AudioSource>();
        // The clips carry no keys, so position is what tells them apart: keep the order, and add
        // new ones at the end.
        sounds.clips =
        [
            BattleSoundClips.Place(), BattleSoundClips.TakeOff(), BattleSoundClips.Select(),
            BattleSoundClips.FightStart(), BattleSoundClips.Victory(), BattleSoundClips.Defeat(),
            GameSounds.Refuse(),
        ];
        return sounds;
    }
}
