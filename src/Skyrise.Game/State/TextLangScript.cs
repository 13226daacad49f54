using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.State;

/// <summary>
/// A fixed label of a scene. The scene carries its Russian text; in English the label takes the text of
/// its id from <see cref="English"/>, and ids without an entry keep the scene's text.
/// </summary>
public sealed class TextLangScript : Component
{
    /// <summary>The label's id in the text table; a scene setting.</summary>
    public int id;

    public Label? _Text;

    /// <summary>The offer text, refreshed every frame so it never shows the older wording of the table.</summary>
    public const int RewardVideoId = 16;
    public const int InUseId = 41;
    public const int ExpeditionId = 100;

    public static IReadOnlyDictionary<int, string> English { get; } = new Dictionary<int, string>
    {
        [0] = "Shop",
        [1] = "In stock:",
        [2] = "Chests",
        [3] = "Common chest",
        [4] = "Rare Chest",
        [5] = "Epic Chest",
        [12] = "Reward received",
        [13] = "You received an award:",
        [14] = "X2 Income for 10 minutes",
        [15] = "Claim",
        [16] = "Watch promotional video to get reward:",
        [17] = "Accept",
        [18] = "Cancel",
        [19] = "Upgrade of fighters",
        [20] = "Open",
        [21] = "Closed",
        [22] = "Fights",
        [23] = "Rune Dungeon",
        [24] = "Expeditions",
        [25] = "Caves of Time",
        [26] = "Claim",
        [27] = "Caves of Time 1-1",
        [28] = "Unlocked at level 2",
        [29] = "Journey to the Fountain",
        [30] = "Journey to the Fountain 1-1",
        [31] = "Unlocked at level 10",
        [32] = "0/min",
        [33] = "Fighters",
        [34] = "World",
        [35] = "Fighter's Choice",
        [36] = "Income:",
        [37] = "Auto",
        [38] = "Skills:",
        [39] = "Appoint",
        [40] = "Suitable fighters",
        [41] = "Already in use on another floor",
        [42] = "Upgrade",
        [43] = "Fighter",
        [44] = "Capture the floor",
        [45] = "Time:",
        [46] = "Type:",
        [47] = "Capture",
        [48] = "Buy",
        [49] = "Buy floor",
        [50] = "Indicators",
        [51] = "Damage in battle",
        [52] = "Health",
        [53] = "Detail",
        [54] = "Close",
        [55] = "Lv.",
        [56] = "Stars:",
        [57] = "Stats",
        [58] = "Reward",
        [59] = "Part limit reached. You will receive 100 runes",
        [60] = "Since you already have this fighter, you will receive a part of it.",
        [61] = "Add Star",
        [62] = "Need parts:",
        [63] = "Max level:",
        [64] = "Income:",
        [65] = "Strength:",
        [66] = "Add",
        [67] = "Next Level",
        [68] = "Go to the next level?",
        [69] = "Stay",
        [70] = "Go",
        [71] = "Earning offline",
        [72] = "Offline time:",
        [73] = "Max time:",
        [74] = "During your absence received:",
        [82] = "You captured the floor",
        [83] = "Win!",
        [84] = "Defeat",
        [85] = "You have been defeated in battle. You can return or restart the battle.",
        [86] = "Secondary Characteristics",
        [87] = "Delete",
        [88] = "Received:",
        [89] = "Enemies on the floor",
        [90] = "Current level:",
        [91] = "Next level:",
        [92] = "Moving to the Next Level",
        [93] = "Loading...",
        [94] = "Not Found Fighters",
        [95] = "Free 5 Gems",
        [96] = "Wraith",
        [97] = "The promotional video will be skipped and you will be rewarded immediately!",
        [98] = "Watch",
        [99] = "Expeditions",
    };

    /// <summary>
    /// Puts the label's scene text (Russian) and its id on <paramref name="label"/>, as a scene builder
    /// would; the English text replaces it before the first frame when the game runs in English.
    /// </summary>
    public static TextLangScript Attach(Label label, int id, string russian)
    {
        label.Text = russian;
        var script = label.GameObject.AddComponent<TextLangScript>();
        script.id = id;
        return script;
    }

    protected override void OnCreated() => _Text = GetComponent<Label>();

    protected override void OnFirstFrame()
    {
        if (_Text == null || GameManager.lang != "en") return;
        if (English.TryGetValue(id, out var text)) _Text.Text = text;
    }

    protected override void OnFrame()
    {
        if (_Text == null || GameManager.lang != "en") return;
        switch (id)
        {
            case RewardVideoId:
                _Text.Text = "The promotional video will be skipped and you will be <color=yellow>rewarded immediately!</color>";
                break;
            case InUseId:
                _Text.Text = "Already in use on another floor";
                break;
            case ExpeditionId:
                _Text.Text = "On an expedition";
                break;
        }
    }
}
