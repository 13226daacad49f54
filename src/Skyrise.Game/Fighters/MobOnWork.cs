using Skyrise.Game.Translation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Battle;
using Skyrise.Game.Floors;
using Skyrise.Game.State;

namespace Skyrise.Game.Fighters;

/// <summary>
/// One fighter's record in a street scene: what the scene says of it (id, type, building skills) and what
/// <see cref="Init"/> derives from the profile and the tables (level, stars, level cap, income multiplier,
/// production speed-up, which building skills are open). Nothing here is saved: it is rebuilt at every
/// street start and after every change. The object's sprite renderer holds the fighter's portrait.
/// </summary>
public sealed class MobOnWork : Component
{
    /// <summary>The speed-up a fighter can give its building, in percent.</summary>
    public const float MaxCdMinus = 95f;

    public const int LevelsPerStar = 20;

    /// <summary>A fighter has 1 to 5 stars; the rarity tables are indexed by them.</summary>
    public const int MostStars = 5;

    public int id;
    public string type = "build1";
    public int lvl = 1;

    /// <summary>Per building skill: open at the current level.</summary>
    public bool[] isActiveSkill = new bool[2];

    /// <summary>How many times its base income a building earns with this fighter.</summary>
    public float multiplier;

    /// <summary>Percent by which the fighter shortens its building's production time.</summary>
    public float cdminus;

    /// <summary>Icons of the building skills; the length (1 or 2) is the number of building skills.</summary>
    public Sprite?[] spell = new Sprite?[1];

    /// <summary>Building-skill ids, as many as <see cref="spell"/>.</summary>
    public int[] spellId = new int[1];

    public int starCount = 1;
    public int maxLvl = LevelsPerStar;
    public GameObject? MobsWorkObj;

    /// <summary>The rarity name of <see cref="starCount"/>.</summary>
    public string status = "";

    /// <summary>The battle skill, read from the battle template.</summary>
    public int spellIdActive;

    /// <summary>The fighter's portrait (the picture on this record's object).</summary>
    public Sprite? Portrait => GetComponent<SpriteRenderer>()?.Sprite;

    /// <summary>Recomputes the record from the profile and the tables.</summary>
    public void Init()
    {
        spellIdActive = Engine.Templates.Load(TemplatePaths.Player(id))?.GetComponent<MobScript>()?.idSpell ?? 0;
        lvl = GameGPS.GetInt(ProfileKeys.LvlMob.For(id), 1);
        if (lvl == UseSkill.needLvlActiveSkill[spellIdActive])
        {
            UseSkill.UpgradeActiveSkill(spellIdActive);
            UseSkill.GetStartDescr();
        }
        // A damaged count outside 1..5 would index past the rarity tables of every panel that shows it.
        starCount = Math.Clamp(GameGPS.GetInt(ProfileKeys.StarCount.For(id), PlayerStats.star[id]), 1, MostStars);
        UseSkill.plusStartMultiplier[id] = GameGPS.GetInt(ProfileKeys.PlusStartMultiplier.For(id), UseSkill.plusStartMultiplier[id]);
        MobsWorkObj = Engine.Find(MobsWork.ObjectName);
        cdminus = 0f;
        maxLvl = LevelsPerStar * starCount;
        multiplier = UseSkill.startMultiplier[id] + UseSkill.plusStartMultiplier[id];
        GetStatus();
        if (isActiveSkill.Length < spell.Length) isActiveSkill = new bool[Math.Max(2, spell.Length)];
        var icons = MobsWorkObj?.GetComponent<MobsWork>()?.skillImage;
        for (var i = 0; i < spell.Length; i++)
        {
            var s = spellId[i];
            if (lvl < UseSkill.needLvlforSpell[s]) isActiveSkill[i] = false;
            else
            {
                multiplier += UseSkill.multiplier[s];
                cdminus += UseSkill.cdMinus[s];
                isActiveSkill[i] = true;
            }
            spell[i] = icons != null && s < icons.Count ? icons[s] : null;
            if (cdminus > MaxCdMinus) cdminus = MaxCdMinus;
        }
    }

    /// <summary>Sets <see cref="status"/> to the rarity name in the game's language; any other language leaves it.</summary>
    public void GetStatus()
    {
        if (Texts.Has(GameManager.lang)) status = RarityNames.Get(starCount, GameManager.lang);
    }
}
