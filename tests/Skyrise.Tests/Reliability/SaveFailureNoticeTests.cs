using Skyrise.Engine.Automation;
using Skyrise.Engine.Platform;
using Skyrise.Engine.UI;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Tests.Reliability;

/// <summary>A save that cannot be written is shown to the player in the game, not only in the log, until one succeeds again.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SaveFailureNoticeTests
{
    private const string Banner = "SaveNoticeCanvas/SaveFailedBanner";
    private const string Badge = "SaveNoticeCanvas/SaveFailedBadge";

    [Theory]
    [InlineData("en", "NOT being saved")]
    [InlineData("ru", "НЕ сохраняется")]
    public void A_failed_save_shows_a_notice_that_stays_until_a_save_succeeds_again(string language, string words)
    {
        var store = new FailingStore();
        var host = new GameHost(new GameHostOptions { Store = store, Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true, Language = language }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
        Assert.False(Shown(host, Banner) || Shown(host, Badge));

        store.Failing = true;
        GameGPS.Save();
        host.Frames(2);
        Assert.True(Shown(host, Banner));
        Assert.Contains(words, UiQuery.Find(host.Engine, Banner + "/Text")!.RequireComponent<Label>().Text, StringComparison.Ordinal);
        // The periodic saves fail too: the message folds into the badge and stays.
        host.Wait(SaveFailedNotice.BannerSeconds + 31);
        Assert.False(Shown(host, Banner));
        Assert.True(Shown(host, Badge));

        store.Failing = false;
        GameGPS.Save();
        host.Frames(2);
        Assert.False(Shown(host, Banner) || Shown(host, Badge));
    }

    private static bool Shown(GameHost host, string path) => UiQuery.Find(host.Engine, path) is { } obj && UiQuery.IsVisible(obj);

    /// <summary>A store on a disk that is full while <see cref="Failing"/> is set.</summary>
    private sealed class FailingStore : IStringStore
    {
        private readonly MemoryStringStore inner = new();

        public bool Failing { get; set; }

        public bool HasKey(string key) => inner.HasKey(key);
        public string GetString(string key, string fallback = "") => inner.GetString(key, fallback);

        public void SetString(string key, string value)
        {
            if (Failing) throw new IOException("No space left on device");
            inner.SetString(key, value);
        }

        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void Flush()
        {
        }
    }
}
