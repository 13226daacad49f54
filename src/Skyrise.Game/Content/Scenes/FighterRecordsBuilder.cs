using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Templates;
using Skyrise.Game.Fighters;
using Skyrise.Game.Floors;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// Fills the street controller's fighter data: each fighter's record object (its type, building skills
/// and portrait), the building-skill icons and full pictures by id, and the floor figure of each fighter.
/// The portrait rides on a switched-off sprite renderer: the record is data, not something on the street.
/// </summary>
public static class FighterRecordsBuilder
{
    public static void Build(StreetBuildContext street)
    {
        var mobsParent = street.Scene.Scene.RootObjects.FirstOrDefault(o => o.Name == MobsWork.ObjectName);
        if (mobsParent?.GetComponent<MobsWork>() is not { } work) return;
        var engine = street.Scene.Engine;

        work.skillImage.Clear();
        work.fullMobImage.Clear();
        work.playerOnFloor.Clear();
        for (var s = 0; s < Battle.UseSkill.BuildSkillCount; s++) work.skillImage.Add(FighterIcons.BuildSkillIcon(s));
        for (var id = 0; id < Roster.Size; id++)
        {
            work.fullMobImage.Add(FighterArt.FullPicture(id));
            work.playerOnFloor.Add(engine.Templates.Load(FloorFighterTemplates.PathOf(id)));
        }

        while (work.PlayerWorkPrefab.Count < Roster.Size)
            work.PlayerWorkPrefab.Add(street.Scene.Create("Fighter" + work.PlayerWorkPrefab.Count, mobsParent));
        for (var id = 0; id < Roster.Size; id++)
        {
            var holder = work.PlayerWorkPrefab[id] ??= street.Scene.Create("Fighter" + id, mobsParent);
            Fill(holder, id);
        }
    }

    private static void Fill(GameObject holder, int id)
    {
        var renderer = holder.GetComponent<SpriteRenderer>() ?? holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = FighterArt.Portrait(id);
        renderer.Enabled = false;
        var record = holder.GetComponent<MobOnWork>() ?? holder.AddComponent<MobOnWork>();
        record.id = id;
        record.type = Rules.Current.Fighter(id).Type;
        record.spellId = Rules.Current.Fighter(id).BuildingSkills.ToArray();
        record.spell = new Sprite?[record.spellId.Length];
        for (var i = 0; i < record.spellId.Length; i++) record.spell[i] = FighterIcons.BuildSkillIcon(record.spellId[i]);
        record.isActiveSkill = new bool[2];
        record.starCount = PlayerStats.star[id];
    }
}
