using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>What the tutorial waits for next: a tap on a world object, a click on a UI path, a tap anywhere, or only time.</summary>
public sealed record TutorialNext(string Kind, string? Target, string Why)
{
    public const string Tap = "tap";
    public const string Click = "click";
    public const string Anywhere = "anywhere";
    public const string Wait = "wait";
}

/// <summary>
/// Reads the tutorial's state the way a player reads the screen: a text waiting for a tap, or a hand on a
/// button or a building. Scripts and tests follow the tutorial from this alone.
/// </summary>
public static class TutorialGuide
{
    public static TutorialNext? Next(GameEngine engine)
    {
        var tutorial = TutorialScript._internal;
        if (tutorial == null || tutorial.GameObject.IsDestroyed) return null;
        var inBattle = engine.Scenes.Active?.Name == GameManager.BattleSceneName;
        if (!TutorialScript.isTutOver) return inBattle ? BattleNext(tutorial) : MainNext(tutorial);
        if (TutorialScript.isPlayExtTut && !TutorialScript.tutExtOver) return ExpeditionNext(tutorial);
        return tutorial.PanelShown && tutorial.checkUpdate ? new TutorialNext(TutorialNext.Anywhere, null, "the last text closes with a tap") : null;
    }

    private static TutorialNext MainNext(TutorialScript tutorial)
    {
        if (tutorial.PanelShown && tutorial.checkUpdate) return new TutorialNext(TutorialNext.Anywhere, null, "a text waits for a tap");
        if (HandTarget() is { } button) return WayBack(button) ?? new TutorialNext(TutorialNext.Click, UiQuery.PathOf(button), "the hand points at this button");
        return TutorialScript.stage switch
        {
            TutorialStage.OpenFloorPanel or TutorialStage.OpenEmptyBuildingPanel or TutorialStage.OpenBuildingPanel =>
                WorldWayBack(TutorialMarkers.FirstBuilding)
                ?? new TutorialNext(TutorialNext.Tap, TutorialMarkers.FirstBuilding, "the hand points at the first floor's building"),
            TutorialStage.CollectCoins => CoinPile(),
            TutorialStage.CollectNewFighter => new TutorialNext(TutorialNext.Click, "Canvas/NewHero/Panel/Card/CollectButton", "the new fighter waits to be collected"),
            _ => new TutorialNext(TutorialNext.Wait, null, "the stage moves on by itself"),
        };
    }

    private static TutorialNext BattleNext(TutorialScript tutorial)
    {
        if (!tutorial.isOverInBattle) return new TutorialNext(TutorialNext.Anywhere, null, "the battle hint closes with a tap");
        if (TutorialLinks.LeaveAfterWin is { } leave) return new TutorialNext(TutorialNext.Click, UiQuery.PathOf(leave), "the battle is won: back to the street");
        if (TutorialLinks.Fighting) return new TutorialNext(TutorialNext.Wait, null, "the battle is being fought");
        if (!TutorialLinks.FighterPlaced)
            return BattleWayBack(TutorialLinks.FirstAvatar) ?? new TutorialNext(TutorialNext.Tap, TutorialLinks.FirstAvatar, "a fighter goes to the marked lane");
        return BattleWayBack("FightButton") ?? new TutorialNext(TutorialNext.Click, TutorialLinks.FightButtonPath, "the fighter stands ready: fight");
    }

    private static TutorialNext CoinPile()
    {
        var pile = UiQuery.Find(GameEngine.Current, TutorialMarkers.CoinPilePath);
        return pile != null && UiQuery.IsVisible(pile)
            ? new TutorialNext(TutorialNext.Click, TutorialMarkers.CoinPilePath, "the hand points at the floor's coins")
            : new TutorialNext(TutorialNext.Wait, null, "the floor's meter is filling");
    }

    private static TutorialNext? ExpeditionNext(TutorialScript tutorial)
    {
        if (tutorial.PanelShown && HandTarget() == null)
            return tutorial.PanelAtFullSize
                ? new TutorialNext(TutorialNext.Anywhere, null, "an expedition text waits for a tap")
                : new TutorialNext(TutorialNext.Wait, null, "the expedition text is opening");
        if (HandTarget() is { } button) return WayBack(button) ?? new TutorialNext(TutorialNext.Click, UiQuery.PathOf(button), "the hand points at this button");
        return new TutorialNext(TutorialNext.Wait, null, "the expedition tutorial starts shortly");
    }

    private const string FighterListTab = "Canvas/PanelChooseMobParent/PanelChooseMob/Body/FightersTabButton";
    private const string FighterList = "Canvas/PanelChooseMobParent/PanelChooseMob/Body/Fighters/";

    /// <summary>
    /// What undoes a detour the player took while the hand waited: the fighter choice turned to its other
    /// tab, or a panel opened over the hand's button (its own close button). Null when the button is in reach.
    /// </summary>
    private static TutorialNext? WayBack(GameObject target)
    {
        var engine = GameEngine.Current;
        if (!UiQuery.IsVisible(target))
        {
            return UiQuery.PathOf(target).StartsWith(FighterList, StringComparison.Ordinal) && UiQuery.Find(engine, FighterListTab) is { } tab && InReach(tab)
                ? new TutorialNext(TutorialNext.Click, FighterListTab, "the fighter choice shows its other tab")
                : null;
        }
        if (UiQuery.CoveredBy(target) is not { } cover) return null;
        return CloseOver(cover) is { } close
            ? new TutorialNext(TutorialNext.Click, UiQuery.PathOf(close), "a panel covers the hand's button: close it")
            : null;
    }

    /// <summary>A panel opened over the building the hand points at: its close button first.</summary>
    private static TutorialNext? WorldWayBack(string name)
    {
        var engine = GameEngine.Current;
        if (engine.Find(name)?.GetComponentInChildren<BoxCollider2D>() is not { } collider || Camera.GetMain(engine) is not { } camera) return null;
        var screen = camera.WorldToScreenPoint(new Vector3(collider.WorldBounds.Center, collider.WorldZ));
        return UiQuery.HitTest(engine, new Vector2(screen.X, screen.Y)) is { } cover && CloseOver(cover) is { } close
            ? new TutorialNext(TutorialNext.Click, UiQuery.PathOf(close), "a panel covers the hand's building: close it")
            : null;
    }

    /// <summary>A fighter's info panel opened over the battle's next button: its close button first.</summary>
    private static TutorialNext? BattleWayBack(string name) =>
        GameEngine.Current.Find(name) is { } button && UiQuery.IsVisible(button) ? WayBack(button) : null;

    /// <summary>The nearest close button of the panel that <paramref name="cover"/> belongs to, below the canvas.</summary>
    private static GameObject? CloseOver(GameObject cover)
    {
        for (var t = cover.Transform; t.Parent != null && t.GameObject.Name != "Canvas"; t = t.Parent)
            if (FindClose(t) is { } close) return close;
        return null;
    }

    private static GameObject? FindClose(Transform t)
    {
        foreach (var child in t.Children)
        {
            if (child.GameObject.Name is "CloseButton" or "CloseListButton" && InReach(child.GameObject)) return child.GameObject;
            if (FindClose(child) is { } deeper) return deeper;
        }
        return null;
    }

    private static bool InReach(GameObject button) =>
        button.ActiveInHierarchy && UiQuery.IsVisible(button) && !UiQuery.IsCovered(button)
        && button.GetComponent<Button>() is { Interactable: true };

    /// <summary>The button under the interface hand's marker, while the hand shows.</summary>
    private static GameObject? HandTarget()
    {
        var hands = HandUIParent._internal;
        if (hands is not { InterfaceHandShown: true } || hands.handUITarget is not { } marker) return null;
        return marker.Transform.Parent?.GameObject;
    }
}
