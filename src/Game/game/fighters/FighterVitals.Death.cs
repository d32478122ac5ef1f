using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

public sealed partial class FighterVitals
{
    internal const float DefaultDeathForce = 30f;
    private const float RescueInvincibility = 3f;
    private const float BotRespawnDelay = 3f;
    private const float DeathSoundDistance = 40f;
    private const string ChestBone = "mixamorig:Spine2";
    private const string StatKills = "KILLS";
    private const string StatDeaths = "DEATHS";

    private const float PerfectWindow = 0.4f;

    private static readonly string[] Praises = ["NICE", "WOW", "GOOD"];

    private static readonly Color DeadColor = new(0.5f, 0.5f, 0.5f, 1f);

    // The rescue offer is open: the fighter is still alive, and no second hit may open another.
    private bool _rescuePending;

    /// <summary>
    /// A deadly hit at <paramref name="fx"/> by <paramref name="weapon"/> (none for a fall or a shot
    /// whose shooter holds no weapon). Ignored on an invincible or dead fighter and outside Playing.
    /// In ROYAL the player's fighter first gets the rescue offer with the game frozen, also after a
    /// fall out of the world: saved, it is put back at its start point.
    /// </summary>
    public void Die(Vector3 fx, Weapon? weapon, float deathForce = DefaultDeathForce)
    {
        if (_timerInvicibility >= 0f || GAME is not { state: Game.States.Playing } g) return;
        if (!isAlive || _rescuePending) return;
        if (g.gameMode == Game.GameMode.DEATHMATCH)
        {
            character.motion.StopMove();
            if (character.IsPlayer()) character.motion.isControlable = false;
        }
        else if (character.IsPlayer())
        {
            // Without rewarded ads the offer could never be taken: the death is a plain loss.
            if (!zpManager.adsManager.CanOfferRewarded())
            {
                _Die(fx, weapon, deathForce);
                return;
            }
            if (g.menuGame?.uiRescue is { } offer)
            {
                OfferRescue(offer, fx, weapon, deathForce);
                return;
            }
            World.Log.Warning("[Character] The HUD has no rescue offer; the player's fighter dies without one.");
        }
        _Die(fx, weapon, deathForce);
    }

    /// <summary>A fighter below <see cref="Character.OUT_OF_WORLD_HEIGHT"/> dies where it is, with no killer.</summary>
    public void DieIfOutOfWorld()
    {
        if (isOutOfWorld) Die(character.collider is { } collider ? NearestPoint(collider.Bounds) : Node.Position, null);
    }

    private void OfferRescue(UIRescue offer, Vector3 fx, Weapon? weapon, float deathForce)
    {
        var time = Time;
        var motion = character.motion;
        _rescuePending = true;
        time.TimeScale = 0f;
        motion.StopMove();
        motion.isControlable = false;
        offer.Display(rescued =>
        {
            time.TimeScale = 1f;
            // The offer may answer after the arena it was opened in has gone.
            if (!EngineObject.Alive(this)) return;
            _rescuePending = false;
            if (rescued)
            {
                _timerInvicibility = RescueInvincibility;
                motion.isControlable = true;
                if (isOutOfWorld) motion.BackFromFall();
            }
            else _Die(fx, weapon, deathForce);
        });
    }

    private void _Die(Vector3 fx, Weapon? weapon, float deathForce)
    {
        if (character.indicatorTarget is { } indicator) indicator.Enabled = false;
        Bleed(fx);
        zpManager.soundManager.PlayEffect("Death", 1f, World.Random.Range(0.8f, 1f), Node, DeathSoundDistance, false, character.soundKey, 0.03f);

        Character? killer = null;
        if (EngineObject.Alive(weapon))
        {
            weapon.PlayKillSound();
            if (EngineObject.Alive(weapon.character)) killer = weapon.character;
        }
        if (killer is not null)
        {
            killer.infos.score += 1f;
            KilledBy(killer.Node, killer, deathForce);
            if (killer.IsPlayer() && killer.bonusBehaviour is { stealWeapon: true }) killer.armory.StealWeapon(character);
        }
        else KilledBy(null, null, deathForce);
        if (GAME is { gameMode: Game.GameMode.ROYAL }) CheckWin(killer);
    }

    // The fighter dies, pushed away from its killer. With no killer (a fall, a shot from a fighter
    // holding no weapon) it dies all the same and nobody scores; one that fell out of the world
    // stays where it is rather than falling as a ragdoll for ever.
    private void KilledBy(Node? killerNode, Character? killer, float deathForce)
    {
        CancelInvoke();
        isAlive = false;
        character.foots?.Cancel();
        character.pseudo?.Disapear();
        // The ragdoll falls away from the fighter's node, which the shadow stays under.
        if (character.shadowDisplay is { } shadow) shadow.Enabled = false;
        if (killer is not null) killer.killCounter += 1;

        character.animation.EnableAnimator(false);
        if (character.collider is { } collider) collider.Enabled = false;
        if (GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
        if (body is { } rigidbody) rigidbody.IsKinematic = true;
        SetBodyColor(DeadColor);
        if (!isOutOfWorld)
        {
            Ragdoll(true);
            PushChest(killerNode, deathForce);
        }

        // Every death of the player counts, a fall or a hazard too; a weapon's deaths only by that weapon.
        if (character.IsPlayer()) dataManager.SetStats(StatDeaths, "");
        if (killer is not null && killer.GetWeapon() is { } weapon)
        {
            if (weapon.weaponType != Weapon.WeaponType.None) zpManager.analyticsManager.AddCustomEvent((int)weapon.weaponType + 3, 1);
            CountStatistics(killer, weapon);
        }

        if (GAME is not { gameMode: Game.GameMode.DEATHMATCH } g) return;
        if (character.IsPlayer()) g.menuGame?.menuRespawn?.Display();
        else Invoke(nameof(Respawn), BotRespawnDelay);
    }

    private void PushChest(Node? killerNode, float deathForce)
    {
        if (character.ragdoll?.Object.GetChildObjectByNameRec(ChestBone)?.GetComponent<Body>() is not { } chest) return;
        var away = killerNode is null ? Vector3.Zero : Node.Position - killerNode.Position;
        away = away.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(away);
        chest.AddRelativeForce((away + Vector3.UnitY) * deathForce, ForceMode.Impulse);
    }

    // Only the player's deaths and the player's kills are counted; bots killing bots change nothing.
    private void CountStatistics(Character killer, Weapon weapon)
    {
        var data = dataManager;
        string name = weapon.weaponName;
        if (character.IsPlayer())
        {
            data.SetStats(StatDeaths, name);
            return;
        }
        if (!killer.IsPlayer()) return;
        var g = GAME;
        g?.menuGame?.DisplayFragText(character.infos.name);
        g?.menuWin?.menuUnlockSpell?.AddWeapon(weapon, data.GetStats(StatKills, name));
        data.SetStats(StatKills, "");
        data.SetStats(StatKills, name);
        if (data.GetStats(StatKills, name) >= weapon.killToUnlockSpell) data.UnlockSpell(name);
    }

    // ROYAL: the player alone alive wins, with the win effect on the last victim; a dead player loses.
    private void CheckWin(Character? killer)
    {
        if (GAME is not { state: Game.States.Playing } g) return;
        var playerFighter = PLAYER?.character;
        if (playerFighter is { isAlive: true } && g.map is { } map && map.GetCharactersAlive().Length == 1)
        {
            if (character.fxWin is { } fxWin) World.Instantiate(fxWin, Object);
            g.state = Game.States.Win;
        }
        else if (playerFighter is { isAlive: false }) g.state = Game.States.Win;
        Praise(killer);
    }

    // Every kill by the player is praised: "PERFECT" within 0.4 s of game time of the previous
    // praised kill, else one of three words; a match-winning kill is praised over the result screen.
    private void Praise(Character? killer)
    {
        if (killer is null || !killer.IsPlayer() || GAME?.showMessages is not { } messages) return;
        float now = Time.GameTime;
        messages.ShowMessage(now - Character.lastKillTime < PerfectWindow ? "PERFECT" : Praises[World.Random.Range(0, Praises.Length)]);
        Character.lastKillTime = now;
    }

    private void Bleed(Vector3 fx)
    {
        if (resourcesManager.GetTemplate(ResourcesManager.BLOOD_TEMPLATE) is not { } template) return;
        var blood = World.Instantiate(template, Object);
        blood.Node.Position = fx;
        foreach (var particles in blood.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) particles.StartColor = character.infos.color;
    }
}
