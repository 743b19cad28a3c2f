/*
 * Turns the start of a contact into one hit on the touched block. OnStart looks up the spike's own
 * body, without which no contact counts, and Reset clears the time that spaces the hits.
 */
namespace Ferrowyn.Game.Behaviours.Weapons;

/// <summary>Damages the block that it runs into, up to twice as much at speed, and at most once a second.</summary>
public sealed class Spike : BlockComponent, IContactBeginListener
{
    private const float RestSeconds = 1f;
    private const float MostDamageFactor = 2f;
    private const float FlashSeconds = 1f;

    private float lastDamagedTime;
    private Body? rbody;

    public override void Reset() => lastDamagedTime = 0f;

    public void OnContactBegin(Contact contact)
    {
        if (Replay.Instance.IsPlaying() || rbody is null || Block.GetBlock(contact.Other) is not { } victim)
            return;

        if (GameTime.Now - lastDamagedTime < RestSeconds)
            return;

        lastDamagedTime = GameTime.Now;
        // The speed itself is the factor, held between 1 and 2: 0.5 deals the plain damage, 1.5
        // half as much again.
        victim.ApplyDamage(Math.Clamp(rbody.Velocity.Length(), 1f, MostDamageFactor) * block.info.DirectDamage);
        if (contact.Points is [var point, ..])
            Effects.Play(block.info.EffectFlash, point.Position.WithZ(0f), FlashSeconds);
    }

    protected override void OnStart()
    {
        type = Type.MeleeWeapon;
        rbody = Object.Get<Body>();
    }
}
