/*
 * Runs a hit volume from its start delay to its release. StartHitColliderCheck picks the steps for
 * an instant hit, a bullet or a trap; these gather units into AddDamageCharList and then call
 * AddDamage, in that order. Effects are loaded through EffectLoad and CreateEffect, which lists
 * them as children of the volume, and StartEffectCheck removes a played one when its time is up.
 * Destroy clears what is left and returns the object to the pool, so nothing may use the volume
 * after it.
 */
using System.Collections;

namespace Aldmere;

// The routine that decides when the gathered units are hit, with the bullet and trap effects, and the release.
public sealed partial class SkillHitInfo1
{
    private const string ColliderName = "Collider";
    private const string EffectCategory = "Effect";
    private const float InstantHitDelay = 0.02f;
    private const float InstantHitLinger = 0.5f;
    private const float BulletAimReach = 5;
    private const float EffectLinger = 0.5f;
    private static readonly Vector3 EffectLift = new(0, 1, 0);
    private static readonly WaitForSeconds instantHitDelay = new(InstantHitDelay);
    private static readonly WaitForSeconds instantHitLinger = new(InstantHitLinger);

    private bool IsCastByAvatar => CastingUnit.OrNull()?.IsAvatar == true;

    /// <summary>The check routine; it runs on the game state manager, whatever becomes of the volume's own object.</summary>
    public IEnumerator StartHitColliderCheck()
    {
        if (StartDelay > 0)
            yield return new WaitForSeconds(StartDelay);

        // May be null; the steps then still hit, and only the placing and aiming of effects is
        // skipped.
        var anchor = Transform.Find(ColliderName);
        var steps = HitType switch
        {
            eHIT_TYPE.HITBOX => InstantSteps(),
            eHIT_TYPE.BULLET => BulletSteps(anchor),
            eHIT_TYPE.TRAP => TrapSteps(anchor),
            _ => null,
        };
        // A hit type without steps goes straight to the closing wait and the release.
        if (steps is not null)
            yield return steps;

        yield return destroyWait;
        // Cleared before the release, so that a volume back in the pool does not still hold a
        // finished routine.
        CorHitColliderCheck = null;
        Destroy();
    }

    /// <summary>
    /// Loads and instantiates an effect. A child effect goes with the volume; any other with the battle scene. The
    /// completion receives the instance, or nothing when it cannot be made.
    /// </summary>
    public GameObject? CreateEffect(string name, bool isChildEffect, Action<GameObject?>? completion)
    {
        // Tells a callback made during the call from a later one. An instance made at once is
        // registered through the return value, and without this flag it would be registered twice.
        var isMadeNow = true;
        var instance = ResManager.LoadAndInstantiate(EffectCategory, name, false, true, MadeLater);
        isMadeNow = false;
        if (instance is null)
        {
            // The completion hears null at once, and if the object is made after all, MadeLater
            // calls it a second time. When an instance is returned directly, the completion is not
            // called and the caller must use the return value.
            completion?.Invoke(null);
            return null;
        }

        Register(instance);
        return instance;

        void MadeLater(GameObject created)
        {
            if (isMadeNow)
                return;

            Register(created);
            completion?.Invoke(created);
        }

        void Register(GameObject created)
        {
            if (isChildEffect)
                ChildEffectList.Add(created);
            else if (GameMain.IsValid())
                GameMain.Instance.AddRemoveObject(created);
        }
    }

    /// <summary>Destroys a played effect once the longest of its systems that do not loop is over.</summary>
    public IEnumerator StartEffectCheck(GameObject effect)
    {
        // An effect without particle systems is not destroyed here and stays with its owner. For a
        // system of 1.5 seconds whose particles live up to 0.5, the wait is 2.5 seconds; if all
        // systems loop, it is just the linger.
        if (LongestRun(effect) is not { } longest)
            yield break;

        yield return new WaitForSeconds(longest + EffectLinger);
        // The release of the volume may have destroyed the effect during the wait.
        if (effect.OrNull() is { } alive)
            ResManager.Destroy(alive);
    }

    /// <summary>How long the longest of an effect's systems that do not loop runs; none when it has no system.</summary>
    private static float? LongestRun(GameObject effect)
    {
        // The list is shared by all volumes. That works because it is filled, read and emptied
        // without a yield in between, so two running checks cannot mix their systems.
        var systems = effectSystems;
        systems.Clear();
        effect.GetComponentsInChildren(systems, includeInactive: true);
        if (systems.Count == 0)
            return null;

        var longest = 0f;
        foreach (var system in systems)
        {
            if (!system.Loop)
                longest = MathF.Max(longest, system.Duration + system.StartLifetime.Max);
        }

        systems.Clear();
        return longest;
    }

    /// <summary>The systems of the effect being measured, a list kept for every measure on the game's thread.</summary>
    private static readonly List<ParticleSystem> effectSystems = [];

    /// <summary>The release: clears the volume and gives its object back to the pool.</summary>
    public void Destroy()
    {
        AddDamageCharList.Clear();
        // The object is reused, so dice given for this hit must not carry over to the next one.
        Dice = HitDice.Shared;
        DestroyChildEffects();
        // The routine runs on another object, so the volume's own may already be gone by now.
        if (this.OrNull() is not null && GameObject.OrNull() is not null)
        {
            ResManager.Destroy(Transform.Find("Angle1")?.GameObject);
            ResManager.Destroy(Transform.Find("Angle2")?.GameObject);
        }

        SfxContainer.RemoveAll();
        // Comes last, because the pool may hand the object out again from here on.
        if (BattlePoolManager.IsValid() && GameObject.OrNull() is { } pooled)
            BattlePoolManager.Instance.ReleaseObject(pooled);
    }

    private void DestroyChildEffects()
    {
        foreach (var effect in ChildEffectList)
            ResManager.Destroy(effect.OrNull());

        ChildEffectList.Clear();
    }

    private IEnumerator InstantSteps()
    {
        // Units are gathered after this wait, so they are struck by where they stand then and not
        // where they stood at the cast.
        yield return instantHitDelay;
        GatherAtMoment();
        AddDamage();
        yield return instantHitLinger;
    }

    private IEnumerator BulletSteps(Transform? anchor)
    {
        var bullet = new EffectLoad(this, DataManagerHelper.GetSkillHitBulletEffectPath(CastingUnit, SkillHitData));
        if (!bullet.IsReady)
            yield return bullet.Ready;

        var row = SkillHitData!;
        // Created after the effect has loaded, so loading time takes nothing from the flight,
        // which starts from the volume's position at this moment.
        var bulletFlight = new BulletFlight<CharUnit>(row, Transform.Position, ForwardDir);
        flight = bulletFlight;
        flownSeconds = 0;
        BulletDir = bulletFlight.Course;
        AimBullet(anchor, bullet.Instance);
        PlaySFX(row.bullet_sound, IsCastByAvatar);
        var collided = false;
        while (!bulletFlight.IsOver(flownSeconds))
        {
            // Time moves before the first gathering, so the first check is made one frame into the
            // flight.
            flownSeconds += Time.DeltaTime;
            Duration = bulletFlight.LifeSeconds - flownSeconds;
            Transform.Position = bulletFlight.PlaceAt(flownSeconds);
            // Uses the same flight time as the position above, so the shown bullet and the struck
            // area agree.
            GatherFrom(bulletFlight.CastAt((int)CastingUnitType, flownSeconds));
            // A piercing bullet strikes on every frame of its flight and flies on to the end of
            // its life; GatherFrom keeps units it still waits for out of the list.
            if (IsPiercing)
            {
                AddDamage();
                yield return null;
                continue;
            }

            if (AddDamageCharList.Count == 0)
            {
                yield return null;
                continue;
            }

            // The result is ignored: a gathered unit ends the flight even when AddDamage returns
            // false, as it does for hits sent to the server.
            AddDamage();
            var explode = new EffectLoad(
                this,
                DataManagerHelper.GetSkillHitBulletExplodeEffectPath(CastingUnit, SkillHitData)
            );
            if (!explode.IsReady)
                yield return explode.Ready;
            ReplaceBulletEffect(bullet.Instance, explode.Instance);
            collided = true;
            PlaySFX(row.bullet_explode_sound, IsCastByAvatar);
            break;
        }

        // After a collision the explosion has already replaced the bullet. Without a bullet effect
        // there is nothing to replace, so the removal effect and its sound are left out too.
        if (bullet.Instance.OrNull() is null || collided)
            yield break;

        var removePath = DataManagerHelper.GetSkillHitBulletRemoveEffectPath(CastingUnit, SkillHitData);
        if (removePath.Length > 0 && this.OrNull() is not null)
        {
            var remove = new EffectLoad(this, removePath);
            if (!remove.IsReady)
                yield return remove.Ready;
            ReplaceBulletEffect(bullet.Instance, remove.Instance);
            PlaySFX(row.bullet_remove_sound, IsCastByAvatar);
            yield break;
        }

        // With no removal effect to take its place, the bullet's effect is taken away at once.
        ResManager.Destroy(bullet.Instance.OrNull());
    }

    private void AimBullet(Transform? anchor, GameObject? effect)
    {
        if (anchor is null)
            return;

        if (effect.OrNull() is { } shown)
        {
            // As a child of the anchor, the effect follows the volume, which BulletSteps moves
            // each frame.
            shown.Transform.SetParent(anchor, keepWorldPose: false);
            shown.Transform.LocalPosition = EffectLift;
            shown.Transform.LocalRotation = Quaternion.Identity;
            Play(shown);
        }

        var from = Transform.Position;
        // The aim keeps the anchor's own height, so it turns without tilting: from X 0 and Z 0
        // with direction (0, 0, 1), it looks at Z 5.
        var aim = new Vector3(
            from.X + (BulletDir.X * BulletAimReach),
            anchor.Position.Y,
            from.Z + (BulletDir.Z * BulletAimReach)
        );
        anchor.LookAt(aim);
    }

    /// <summary>Plays the follow-up effect where the bullet's stands, and takes the bullet's away.</summary>
    private void ReplaceBulletEffect(GameObject? bullet, GameObject? next)
    {
        // The follow-up needs the bullet's place, so it is not shown once the bullet's effect is
        // gone. A missing follow-up still lets the bullet's effect be destroyed.
        if (bullet.OrNull() is not { } flying)
            return;

        if (next.OrNull() is { } shown)
        {
            shown.Transform.Position = flying.Transform.Position;
            shown.Transform.Rotation = flying.Transform.Rotation;
            PlayAndCheck(shown);
        }

        ResManager.Destroy(flying);
    }

    private IEnumerator TrapSteps(Transform? anchor)
    {
        var startPath = DataManagerHelper.GetSkillHitTrapStartEffectPath(CastingUnit, SkillHitData);
        if (startPath.Length > 0)
        {
            var start = new EffectLoad(this, startPath);
            if (!start.IsReady)
                yield return start.Ready;
            PlaceAndCheck(start.Instance, anchor, EffectLift);
            PlaySFX(SkillHitData!.trap_start_sound, IsCastByAvatar);
        }

        // The field itself is counted down, so it must be set again before the volume serves
        // another trap.
        while (TrapExplodeDelay > 0)
        {
            TrapExplodeDelay -= Time.DeltaTime;
            yield return null;
        }

        // A check time below 1 means a single blow: the explosion is shown first, then the units
        // are gathered and hit once.
        if (SkillHitData!.trap_damage_check_time < 1)
        {
            yield return TrapExplosion(anchor);
            GatherAtMoment();
            AddDamage();
            yield break;
        }

        var lifePath = DataManagerHelper.GetSkillHitTrapLifeEffectPath(CastingUnit, SkillHitData);
        if (lifePath.Length > 0)
        {
            var life = new EffectLoad(this, lifePath);
            if (!life.IsReady)
                yield return life.Ready;
            PlaceAndCheck(life.Instance, anchor, EffectLift);
        }

        // Starting at zero makes the first blow fall in the first frame in which time advances.
        var clock = 0f;
        while (Duration > 0)
        {
            Duration -= Time.DeltaTime;
            clock -= Time.DeltaTime;
            if (clock < 0)
            {
                PlaySFX(SkillHitData.trap_explode_sound, IsCastByAvatar);
                GatherAtMoment();
                AddDamage();
                AddDamageCharList.Clear();
                // The interval is given in hundredths, so 50 waits half a second. It is set and
                // not added, so each wait counts from the frame of the last blow.
                clock = SkillHitData.trap_damage_check_time * SecondsPerHundredth;
            }

            yield return null;
        }

        // The closing explosion is for show; a lasting trap deals its damage in the loop above.
        yield return TrapExplosion(anchor);
    }

    private IEnumerator TrapExplosion(Transform? anchor)
    {
        var path = DataManagerHelper.GetSkillHitTrapExplodeEffectPath(CastingUnit, SkillHitData);
        // Without an explosion effect its sound is not played either.
        if (path.Length == 0)
            yield break;

        var explode = new EffectLoad(this, path);
        if (!explode.IsReady)
            yield return explode.Ready;
        PlaceAndCheck(explode.Instance, anchor, Vector3.Zero);
        PlaySFX(SkillHitData!.trap_explode_sound, IsCastByAvatar);
    }

    private void PlaceAndCheck(GameObject? effect, Transform? anchor, Vector3 lift)
    {
        if (effect.OrNull() is not { } shown)
            return;

        // Without an anchor the effect plays where it was instantiated.
        if (anchor is not null)
            shown.Transform.Position = anchor.Position + lift;

        PlayAndCheck(shown);
    }

    private void PlayAndCheck(GameObject effect)
    {
        Play(effect);
        // Started apart from the volume's routine, so the steps go on without waiting for the
        // effect to finish.
        GameStateManager.Instance.StartRoutine(StartEffectCheck(effect));
    }

    private static void Play(GameObject effect) => effect.GetComponentInChildren<ParticleSystem>()?.Play();

    /// <summary>One effect being loaded for the routine; ready once it exists or its load has answered.</summary>
    private sealed class EffectLoad
    {
        private bool arrived;

        public EffectLoad(SkillHitInfo1 volume, string path)
        {
            // An empty path counts as ready with no instance, so a bullet without an effect still
            // flies and hits.
            if (path.Length == 0)
            {
                arrived = true;
                return;
            }

            Instance = volume.CreateEffect(path, isChildEffect: true, OnArrived);
        }

        public GameObject? Instance { get; private set; }

        /// <summary>
        /// Both tests are needed: an instance returned directly brings no callback, and a load that
        /// failed brings no instance.
        /// </summary>
        public bool IsReady => arrived || Instance.OrNull() is not null;

        public WaitUntil Ready => new(() => IsReady);

        private void OnArrived(GameObject? created)
        {
            // Keeps an instance already held; a later call can still fill in what an earlier null
            // left open.
            Instance ??= created;
            arrived = true;
        }
    }
}
