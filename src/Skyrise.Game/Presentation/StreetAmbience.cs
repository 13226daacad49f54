using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Presentation;

/// <summary>
/// The street's life: clouds drifting across the sky, birds that cross it now and then, lamps switching
/// on and off behind the floors' windows, and people walking along the pavement. Everything is a fixed
/// pool of sprites made with the scene, each with its own timer; the dice are the scenery's own and the
/// state lives in this component, so every street starts it afresh and no game value is ever touched.
/// </summary>
public sealed class StreetAmbience : Component
{
    /// <summary>Clouds and birds hang on the camera (they stay in the sky as the tower scrolls).</summary>
    public List<SpriteRenderer> clouds = new();
    public List<SpriteRenderer> birds = new();

    /// <summary>One light per side window of each floor, in the world.</summary>
    public List<SpriteRenderer> windowLights = new();

    /// <summary>People on the pavement under the tower, and cars on the road in front of it, in the world.</summary>
    public List<SpriteRenderer> walkers = new();
    public List<SpriteRenderer> cars = new();

    /// <summary>Half the width the sky things cross, and the pavement's height and ends, in world units.</summary>
    public float skyHalfWidth = 7.5f;
    public float pavementY;
    public float roadY;
    public float pavementHalfWidth = 6.5f;

    /// <summary>The dice's seed; the street's builder gives each street its own.</summary>
    public uint seed = 1;

    private static readonly Color[] Clothes =
    [
        Color.FromBytes(220, 80, 80), Color.FromBytes(80, 140, 220), Color.FromBytes(90, 180, 110),
        Color.FromBytes(240, 180, 60), Color.FromBytes(170, 110, 210), Color.FromBytes(240, 240, 240),
    ];

    private ScenicRandom dice = new(1);
    private Mover[] cloudState = [];
    private Mover[] birdState = [];
    private Mover[] walkerState = [];
    private Mover[] carState = [];
    private float carTimer;
    private float[] lightTimers = [];
    private bool[] lightOn = [];
    private float birdTimer;
    private float walkerTimer;
    private float age;

    /// <summary>Birds and passers-by on their way now (for the tests).</summary>
    public int MovingCount => birdState.Count(b => b.Active) + walkerState.Count(w => w.Active) + carState.Count(c => c.Active);

    /// <summary>The seconds until the next bird and the next passer-by.</summary>
    public (float Bird, float Walker) Timers => (birdTimer, walkerTimer);

    protected override void OnCreated()
    {
        dice = new ScenicRandom(seed);
        cloudState = new Mover[clouds.Count];
        for (var i = 0; i < clouds.Count; i++)
        {
            var at = clouds[i].Transform.LocalPosition;
            cloudState[i] = new Mover { Active = true, Speed = dice.Range(0.12f, 0.32f) * (i % 2 == 0 ? 1f : 0.8f), BaseY = at.Y };
            clouds[i].Transform.LocalPosition = new Vector3(dice.Range(-skyHalfWidth, skyHalfWidth), at.Y, at.Z);
        }
        birdState = new Mover[birds.Count];
        foreach (var bird in birds) bird.GameObject.SetActive(false);
        walkerState = new Mover[walkers.Count];
        foreach (var walker in walkers) walker.GameObject.SetActive(false);
        carState = new Mover[cars.Count];
        foreach (var car in cars) car.GameObject.SetActive(false);
        lightTimers = new float[windowLights.Count];
        lightOn = new bool[windowLights.Count];
        for (var i = 0; i < windowLights.Count; i++)
        {
            lightOn[i] = dice.Next() < 0.4f;
            lightTimers[i] = dice.Range(2f, 12f);
            windowLights[i].Color = Color.White.WithAlpha(lightOn[i] ? 1f : 0f);
        }
        birdTimer = dice.Range(1.5f, 5f);
        walkerTimer = dice.Range(0.5f, 3f);
        carTimer = dice.Range(1f, 4f);
    }

    protected override void OnFrame()
    {
        var dt = Engine.Time.DeltaTime;
        age += dt;
        DriftClouds(dt);
        FlyBirds(dt);
        SwitchLights(dt);
        WalkPeople(dt);
    }

    private void DriftClouds(float dt)
    {
        for (var i = 0; i < clouds.Count; i++)
        {
            var t = clouds[i].Transform;
            var p = t.LocalPosition;
            var x = p.X + cloudState[i].Speed * dt;
            if (x > skyHalfWidth + 2f) x = -skyHalfWidth - 2f;
            t.LocalPosition = new Vector3(x, cloudState[i].BaseY + MathF.Sin(age * 0.3f + i) * 0.08f, p.Z);
        }
    }

    private void FlyBirds(float dt)
    {
        birdTimer -= dt;
        if (birdTimer <= 0f)
        {
            birdTimer = dice.Range(5f, 12f);
            Launch(birds, birdState, -skyHalfWidth, skyHalfWidth, dice.Range(1.4f, 2.4f), dice.Range(2f, 9f));
        }
        for (var i = 0; i < birds.Count; i++)
        {
            ref var b = ref birdState[i];
            if (!b.Active) continue;
            var t = birds[i].Transform;
            var p = t.LocalPosition;
            var x = p.X + b.Speed * dt;
            // The wings beat: the bird's height changes a few times a second.
            var flap = 0.55f + 0.45f * MathF.Abs(MathF.Sin((age + i) * 9f));
            t.LocalPosition = new Vector3(x, b.BaseY + MathF.Sin(age * 2f + i) * 0.25f, p.Z);
            t.LocalScale = new Vector3(1f, flap, 1f);
            if (MathF.Abs(x) > skyHalfWidth + 0.5f) Retire(birds, birdState, i);
        }
    }

    private void WalkPeople(float dt)
    {
        walkerTimer -= dt;
        if (walkerTimer <= 0f)
        {
            walkerTimer = dice.Range(3f, 8f);
            if (Launch(walkers, walkerState, -pavementHalfWidth, pavementHalfWidth, dice.Range(0.6f, 1.1f), pavementY) is { } i)
                walkers[i].Color = Clothes[(int)(dice.Next() * Clothes.Length) % Clothes.Length];
        }
        carTimer -= dt;
        if (carTimer <= 0f)
        {
            carTimer = dice.Range(4f, 10f);
            if (Launch(cars, carState, -pavementHalfWidth, pavementHalfWidth, dice.Range(2.2f, 3.6f), roadY) is { } i)
                cars[i].Color = Clothes[(int)(dice.Next() * Clothes.Length) % Clothes.Length];
        }
        Move(walkers, walkerState, dt, 0.05f, 7f);
        Move(cars, carState, dt, 0.015f, 15f);
    }

    /// <summary>Moves a pool's travellers along, with a small step or bounce, and retires those past the end.</summary>
    private void Move(List<SpriteRenderer> pool, Mover[] state, float dt, float bounce, float pace)
    {
        for (var i = 0; i < pool.Count; i++)
        {
            ref var m = ref state[i];
            if (!m.Active) continue;
            var t = pool[i].Transform;
            var x = t.LocalPosition.X + m.Speed * dt;
            var step = MathF.Abs(MathF.Sin((age + i) * pace)) * bounce;
            t.LocalPosition = new Vector3(x, m.BaseY + step, t.LocalPosition.Z);
            if (MathF.Abs(x) > pavementHalfWidth + 1f) Retire(pool, state, i);
        }
    }

    private void SwitchLights(float dt)
    {
        for (var i = 0; i < windowLights.Count; i++)
        {
            lightTimers[i] -= dt;
            if (lightTimers[i] <= 0f)
            {
                lightOn[i] = !lightOn[i];
                lightTimers[i] = lightOn[i] ? dice.Range(4f, 14f) : dice.Range(3f, 10f);
            }
            var light = windowLights[i];
            var alpha = light.Color.A;
            var goal = lightOn[i] ? 1f : 0f;
            if (alpha != goal) light.Color = Color.White.WithAlpha(Math.Clamp(alpha + MathF.Sign(goal - alpha) * dt * 2f, 0f, 1f));
        }
    }

    /// <summary>Sends a free sprite of the pool across from one side (chosen at random), or none when all are busy.</summary>
    private int? Launch(List<SpriteRenderer> pool, Mover[] state, float left, float right, float speed, float y)
    {
        for (var i = 0; i < pool.Count; i++)
        {
            if (state[i].Active) continue;
            var fromLeft = dice.Next() < 0.5f;
            state[i] = new Mover { Active = true, Speed = fromLeft ? speed : -speed, BaseY = y };
            var t = pool[i].Transform;
            t.LocalPosition = new Vector3(fromLeft ? left - 0.9f : right + 0.9f, y, t.LocalPosition.Z);
            pool[i].FlipX = !fromLeft;
            pool[i].GameObject.SetActive(true);
            return i;
        }
        return null;
    }

    private static void Retire(List<SpriteRenderer> pool, Mover[] state, int i)
    {
        state[i] = default;
        pool[i].GameObject.SetActive(false);
    }

    private struct Mover
    {
        public bool Active;
        public float Speed;
        public float BaseY;
    }
}
