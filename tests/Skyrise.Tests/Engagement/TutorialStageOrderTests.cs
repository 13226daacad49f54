using System.Reflection;
using Skyrise.Game.Engagement;

namespace Skyrise.Tests.Engagement;

/// <summary>The main tutorial walks its named stages only, each once, in the order of their numbers.</summary>
public class TutorialStageOrderTests
{
    [Fact]
    public void The_order_holds_every_named_stage_once_and_each_moves_to_the_next_number()
    {
        var named = typeof(TutorialStage).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int)).Select(f => (int)f.GetRawConstantValue()!).Order().ToArray();

        Assert.Equal(named, TutorialStage.Order);
        for (var i = 0; i + 1 < named.Length; i++) Assert.Equal(named[i + 1], TutorialStage.After(named[i]));
        Assert.Equal(TutorialStage.Farewell, TutorialStage.After(TutorialStage.Farewell));
        Assert.Equal(99, TutorialStage.After(99));
    }
}
