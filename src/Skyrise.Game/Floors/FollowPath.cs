using System.Collections;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.Timing;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Floors;

/// <summary>
/// The marker walking on the street map from the street just left to the next one. The flags of the
/// streets already done stand planted, the street just left gets its flag, and the next street loads
/// in the background meanwhile; it is let in only once the marker has arrived.
/// </summary>
public sealed class FollowPath : Component
{
    public const int Eased = 1;
    public const int Constant = 0;
    public const float FlagGrowth = 0.02f;
    public const float HiddenScale = 0.01f;

    /// <summary>The flag of each street, by street.</summary>
    public List<GameObject> Flag = new();

    public MovementPath? Paths;

    /// <summary>1 eases toward the next point, 0 walks to it at a constant speed.</summary>
    public int Type = Eased;

    public float speed = 1f;

    /// <summary>How near a point counts as reached.</summary>
    public float MaxDistance = 0.1f;

    /// <summary>The marker is walking.</summary>
    public bool isGo;

    public SpriteRenderer? picture;

    /// <summary>The next street, loading behind the walk.</summary>
    public SceneLoadOperation? nextStreet;

    private IEnumerator<Transform>? pointInPath;
    private float stride;

    /// <summary>The point the marker walks toward.</summary>
    public Transform? CurrentPoint => pointInPath?.Current;

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < Flag.Count; i++)
        {
            var planted = i < WalkPath.idPath;
            Flag[i].SetActive(planted);
            Flag[i].Transform.LocalScale = planted ? Vector3.One : new Vector3(HiddenScale, HiddenScale, 1f);
        }
        if (picture != null) picture.FlipX = WalkPath.isflipX;
        pointInPath = Paths?.GetNextPathPoint();
        if (pointInPath == null || !pointInPath.MoveNext()) return;
        Transform.Position = pointInPath.Current.Position with { Z = Transform.Position.Z };
        StartCoroutine(LoadStreet());
    }

    protected override void OnFrame()
    {
        GrowFlags();
        if (!isGo || pointInPath?.Current is not { } target) return;
        var from = Transform.Position;
        var to = target.Position with { Z = from.Z };
        var dt = Engine.Time.DeltaTime;
        Vector3 next;
        if (Type == Eased) next = Vector3.Lerp(from, to, Math.Clamp(dt * speed, 0f, 1f));
        else
        {
            var gap = to - from;
            var step = dt * speed;
            next = gap.Length() <= step ? to : from + Vector3.Normalize(gap) * step;
        }
        Transform.Position = next;
        Stride(dt);
        if (Vector3.Distance(next, to) < MaxDistance) pointInPath.MoveNext();
    }

    /// <summary>A little hop a step, so the walk reads as walking.</summary>
    private void Stride(float dt)
    {
        if (picture == null) return;
        stride += dt * 9f;
        var hop = MovementPath.isMarkerEndPoint ? 0f : MathF.Abs(MathF.Sin(stride)) * 0.18f;
        picture.Transform.LocalPosition = new Vector3(0f, hop, 0f);
    }

    private void GrowFlags()
    {
        foreach (var flag in Flag)
        {
            if (!flag.ActiveSelf)
            {
                flag.Transform.LocalScale = new Vector3(HiddenScale, HiddenScale, 1f);
                continue;
            }
            var s = flag.Transform.LocalScale.X;
            if (s < 1f) flag.Transform.LocalScale = new Vector3(MathF.Min(1f, s + FlagGrowth), MathF.Min(1f, s + FlagGrowth), 1f);
        }
    }

    /// <summary>The walk: load the next street held back, plant the flag, walk, and let the street in on arrival.</summary>
    public IEnumerator LoadStreet()
    {
        nextStreet = Engine.Scenes.LoadInBackground(WalkPath.needSceneToLoad);
        nextStreet.AllowSceneActivation = false;
        yield return new WaitForSeconds(0.6f);

        if (WalkPath.idPath >= 0 && WalkPath.idPath < Flag.Count) Flag[WalkPath.idPath].SetActive(true);
        SoundManager._PlaySound(SoundManager.Appoint);
        yield return new WaitForSeconds(1f);

        isGo = true;
        SoundManager._PlaySound(SoundManager.Move);
        while (true)
        {
            if (MovementPath.isMarkerEndPoint)
            {
                SoundManager._StopSound(SoundManager.Move);
                yield return new WaitForSeconds(1f);
                break;
            }
            yield return new WaitForSeconds(0.1f);
        }
        nextStreet.AllowSceneActivation = true;
    }
}
