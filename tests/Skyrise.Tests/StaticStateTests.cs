/*
 * Simulates two boots in one process and checks that StaticState.ResetAll separates them. The
 * first boot changes statics across the game, then comes the reset and a second engine over an
 * empty store. The assertions expect starting values, so whatever survives is a leak.
 */
using Skyrise.Engine;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Scenes;
using Skyrise.Game;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Tests;

[Collection(GameStaticsCollection.Name)]
public class StaticStateTests
{
    [Fact]
    public void A_reset_gives_the_next_boot_the_state_of_a_fresh_process()
    {
        StaticState.ResetAll();
        _ = new GameEngine(new SceneCatalogue(), new EngineOptions { Store = new MemoryStringStore() });
        GameGPS.Initialize(true, _ => { }, null);
        TutorialScript.isTutOver = true;
        TutorialScript.stageExp = 7;
        Currency.AddCoins(1000);
        ProfileKeyRecorder.Start();
        GameGPS.SaveInventory = () => { };
        ProfileCipherSettings.Current = new ProfileCipherSettings("0123456789abcdef", "0123456789abcdef", "0123456789abcdef");
        // Copied, so the comparison at the end still works if the reset refills the same array.
        var firstKey = B64X.Key.ToArray();

        StaticState.ResetAll();
        _ = new GameEngine(new SceneCatalogue(), new EngineOptions { Store = new MemoryStringStore() });

        Assert.Empty(GameGPS.data.items);
        Assert.False(GameGPS.isInit);
        Assert.False(GameGPS.enableSavedGames);
        Assert.Null(GameGPS.complete);
        Assert.Null(GameGPS.SaveInventory);
        Assert.False(TutorialScript.isTutOver);
        Assert.Equal(0, TutorialScript.stageExp);
        // A fresh profile starts with 200 coins; the 1000 added before the reset must be gone.
        Assert.Equal(200f, Currency.Coins);
        Assert.False(ProfileKeyRecorder.IsRecording);
        Assert.Equal(ProfileCipherSettings.DefaultPassword, ProfileCipherSettings.Current.Password);
        // Each boot gets a new key, so equal contents would mean the old one survived.
        Assert.NotEqual(firstKey, B64X.Key);
    }
}
