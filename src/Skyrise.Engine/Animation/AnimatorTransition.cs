namespace Skyrise.Engine.Animation;

/// <summary>
/// A move between states: from <paramref name="From"/> (null: from any state) to <paramref name="To"/> when
/// <paramref name="Trigger"/> is set. <paramref name="CanTransitionToSelf"/> lets an any-state transition
/// restart the state it leads to.
/// </summary>
public sealed record AnimatorTransition(AnimatorState? From, AnimatorState To, string Trigger, bool CanTransitionToSelf);
