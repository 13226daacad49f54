/*
 * Checks when a scene change happens and what it leaves behind. Each test boots the engine in a
 * start scene named "Test", asks for another by index or name, then steps frames, because a
 * requested load is not carried out inside the call. Direct loads, background loads and refused
 * requests are covered.
 */
using Skyrise.Engine.Objects;
using Skyrise.Engine.Scenes;

namespace Skyrise.Tests.Engine.Core;

public class SceneLoadingTests
{
    /// <summary>
    /// Holds the name, index and builder of a second scene, which the tests load by its index 2.
    /// </summary>
    private static (string, int, SceneBuilder) Street => ("Street", 2, c => c.Create("StreetObject"));

    [Fact]
    public void A_load_takes_effect_after_the_frame_and_survivors_stay()
    {
        var engine = EngineFixture.Boot(c => c.Create("StartObject"), Street);
        var keeper = engine.CreateObject("Keeper");
        engine.Scenes.KeepAcrossScenes(keeper);

        var loader = engine.Require("StartObject").AddComponent<LoadOnFrame>();
        engine.Step(0.1f);
        Assert.True(loader.SawOldSceneAfterRequest);
        Assert.Equal("Street", engine.Scenes.Active!.Name);
        Assert.Null(engine.Find("StartObject"));
        Assert.NotNull(engine.Find("StreetObject"));
        Assert.NotNull(engine.Find("Keeper"));
    }

    [Fact]
    public void A_background_load_holds_at_point_nine_until_activated()
    {
        var engine = EngineFixture.Boot(c => c.Create("StartObject"), Street);
        var op = engine.Scenes.LoadInBackground(2);
        // This must be set before frames run, or the load could finish during the 20 frames below.
        op.AllowSceneActivation = false;
        engine.Frames(20);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("Test", engine.Scenes.Active!.Name);

        op.AllowSceneActivation = true;
        engine.Step(0.1f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Street", engine.Scenes.Active!.Name);
    }

    [Fact]
    public void Scenes_are_found_by_index_and_name_and_unknown_ones_are_refused()
    {
        // The path scene has index -1 and is loaded by name here.
        var engine = EngineFixture.Boot(c => { }, Street, ("WorldPath", -1, c => c.Create("Path")));
        engine.Scenes.Load("WorldPath");
        engine.Step(0.1f);
        Assert.NotNull(engine.Find("Path"));
        Assert.Throws<ArgumentException>(() => engine.Scenes.Load(7));
        Assert.Throws<ArgumentException>(() => engine.Scenes.Load("Nowhere"));
    }

    private sealed class LoadOnFrame : Component
    {
        public bool SawOldSceneAfterRequest;
        protected internal override void OnFrame()
        {
            Engine.Scenes.Load(2);
            // Looks straight after the request, in the same frame: the old object must still be
            // found and the new one must not exist yet.
            SawOldSceneAfterRequest = Engine.Find("StartObject") != null && Engine.Find("StreetObject") == null;
        }
    }
}
