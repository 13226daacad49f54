namespace Skyrise.Game.Floors;

/// <summary>
/// The per-floor values of the five street scenes, in one place. Cycles start at 3 s on the first floor
/// of the first street and lengthen with the floor and the street, so a new floor pays more per cycle
/// but makes the player wait longer. Types rotate so that every street asks for all four kinds of
/// fighter; floor 0 of the first street is "build1", the type of the fighter the first chest gives.
/// The automatic-collection level climbs two fighter levels a floor and one a street. The first floor
/// pays one common key, which the tutorial spends on the first chest; each street's last floor is its
/// boss floor and pays gems.
/// </summary>
public static class FloorSceneTable
{
    private const int Key = FloorSceneValues.RewardKey;
    private const int Gems = FloorSceneValues.RewardGems;
    private const int Runes = FloorSceneValues.RewardRunes;

    private static readonly FloorSceneValues[][] table =
    [
        // "Street": floors 0-2
        [
            new(3f, "build1", 2, Key, 1),
            new(6f, "build2", 4, Runes, 25),
            new(10f, "build3", 6, Gems, 20, BossFloor: true),
        ],
        // "Street1": floors 0-4
        [
            new(3.5f, "build2", 3),
            new(6.5f, "build3", 5, Key, 1),
            new(11f, "build4", 7, Runes, 50),
            new(16f, "build1", 9),
            new(24f, "build2", 11, Gems, 30, BossFloor: true),
        ],
        // "Street2": floors 0-6
        [
            new(4f, "build3", 4),
            new(7f, "build4", 6, Runes, 80),
            new(12f, "build1", 8, Key, 1),
            new(18f, "build2", 10),
            new(26f, "build3", 12, Runes, 120),
            new(36f, "build4", 14, Key, 1),
            new(48f, "build1", 16, Gems, 40, BossFloor: true),
        ],
        // "Street3": floors 0-8
        [
            new(4.5f, "build4", 5),
            new(8f, "build1", 7, Key, 1),
            new(13f, "build2", 9, Runes, 150),
            new(20f, "build3", 11),
            new(28f, "build4", 13, Gems, 20),
            new(38f, "build1", 15, Runes, 200),
            new(50f, "build2", 17, Key, 2),
            new(65f, "build3", 19),
            new(80f, "build4", 21, Gems, 50, BossFloor: true),
        ],
        // "Street4": floors 0-9
        [
            new(5f, "build1", 6, Key, 1),
            new(9f, "build2", 8),
            new(14f, "build3", 10, Runes, 250),
            new(22f, "build4", 12, Key, 1),
            new(30f, "build1", 14),
            new(40f, "build2", 16, Gems, 30),
            new(54f, "build3", 18, Runes, 300),
            new(70f, "build4", 20, Key, 2),
            new(88f, "build1", 22),
            new(110f, "build2", 24, Gems, 100, BossFloor: true),
        ],
    ];

    /// <summary>The floors of street <paramref name="streetIndex"/> (0 to 4), floor 0 first.</summary>
    public static IReadOnlyList<FloorSceneValues> ForStreet(int streetIndex) => table[streetIndex];

    public static FloorSceneValues Get(int streetIndex, int floorId) => table[streetIndex][floorId];
}
