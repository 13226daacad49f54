using Skyrise.Engine.Objects;

namespace Skyrise.Tests.Engine.Core;

/// <summary>
/// The list of all components closes up after destroyed ones from the first destroyed place only; under
/// random adds, removals and destructions it must hold what a plain list with a full sweep would.
/// </summary>
public class CreationOrderedComponentsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Closing_up_from_the_first_destroyed_keeps_what_a_full_sweep_keeps(int seed)
    {
        var random = new Random(seed);
        var list = new CreationOrderedComponents();
        var reference = new List<Component>();
        var made = 0L;
        for (var step = 0; step < 2000; step++)
        {
            switch (random.Next(10))
            {
                case < 4:
                    var added = new Probe { CreationIndex = made++, IsRegistered = true };
                    list.Add(added);
                    reference.Add(added);
                    break;
                case < 6 when reference.Count > 0:
                    // Destroyed: unregistered and noted, taken out at the next close-up; recent ones most often.
                    var destroyed = reference[random.Next(2) == 0 ? reference.Count - 1 - random.Next(Math.Min(5, reference.Count)) : random.Next(reference.Count)];
                    destroyed.IsRegistered = false;
                    list.NoteDestroyed(destroyed);
                    break;
                case 6 when reference.Count > 0:
                    // One component removed on its own, at once.
                    var removed = reference[random.Next(reference.Count)];
                    list.Remove(removed);
                    reference.Remove(removed);
                    break;
                default:
                    list.DropDestroyed();
                    reference.RemoveAll(c => !c.IsRegistered);
                    Assert.Equal(reference, list.Members);
                    break;
            }
        }
    }

    private sealed class Probe : Component;
}
