namespace Ferrowyn.Game.Blocks;

/// <summary>A point at which a block joins another. Two that touch become partners, pinned by one hinge.</summary>
public sealed partial class Link : Component, IPoolListener
{
    /// <summary>The names of link nodes and of their marker sprites begin with this.</summary>
    public const string NamePrefix = "link";

    private const float WheelMotorTorque = 100f;
    private const float WheelMotorDegreesPerSecond = 100f;

    public enum Type
    {
        /// <summary>A free hinge.</summary>
        Pin,

        /// <summary>A hinge that a spring holds at its angle.</summary>
        Fixed,

        /// <summary>A hub, whose motor the wheel drives.</summary>
        Wheel,

        /// <summary>Marked by the player to be cut.</summary>
        Disable,
    }

    public Block Parent { get; private set; } = null!;

    /// <summary>Its place in the block's <see cref="Block.links"/>.</summary>
    public int Index { get; private set; } = -1;

    public Link? Connected { get; private set; }

    /// <summary>Exactly one link point of a pair holds it: the wheel, if there is one.</summary>
    public Hinge? joint { get; private set; }

    /// <summary>Comes with every joint but a wheel's.</summary>
    public HingeJointSpring? jointSpring { get; private set; }

    /// <summary>A template sets it. Afterwards <see cref="SetType"/> keeps partner and spring in step.</summary>
    public Type type { get; set; } = Type.Fixed;

    /// <summary>The type to which it returns when it lets go.</summary>
    public Type typeOriginal { get; private set; } = Type.Fixed;

    /// <summary>Where it is in the world.</summary>
    public Vector2 Point => Object.Position.XY;

    /// <summary>The block's root, or another of its bodies.</summary>
    private SceneObject Holder => Object.Parent!;

    /// <summary>Does nothing unless both are free and belong to different blocks.</summary>
    public static void Connect(Link? link0, Link? link1)
    {
        if (link0 is not { Connected: null } || link1 is not { Connected: null } || link0.Parent == link1.Parent)
            return;

        (link0.Connected, link1.Connected) = (link1, link0);
        if (link0.type == Type.Wheel && link1.type != Type.Wheel)
            link0.MakeHinge(link1);
        else
            link1.MakeHinge(link0);

        if (link0.type is Type.Wheel or Type.Pin || link1.type is Type.Wheel or Type.Pin)
        {
            link0.SetType(Type.Pin);
            link1.SetType(Type.Pin);
        }

        link0.UpdateSprite();
        link1.UpdateSprite();
        BlockManager.Instance.RefreshGroup(link0.Parent);
    }

    /// <param name="effect">Whether a piece of debris may fly off.</param>
    public void Disconnect(bool effect)
    {
        if (Connected is not { } partner)
            return;

        if (effect)
            ThrowDebris();

        Connected = null;
        jointSpring?.DestroyNow();
        joint?.DestroyNow();
        (jointSpring, joint) = (null, null);
        UpdateSprite();
        partner.Disconnect(effect: false);
        SetType(typeOriginal);
        BlockManager.Instance.RefreshGroup(Parent);
    }

    /// <summary>Changes the partner too. A wheel stays a wheel, and nothing becomes one.</summary>
    public void SetType(Type type)
    {
        if (type == this.type || type == Type.Wheel || this.type == Type.Wheel)
            return;

        this.type = type;
        UpdateSprite();
        jointSpring?.SetEnable(type == Type.Fixed);
        Connected?.SetType(type);
        BlockManager.Instance.Changed();
    }

    public void ToggleType() => SetType(type switch
    {
        Type.Fixed => Type.Pin,
        Type.Pin => Type.Disable,
        _ => Type.Fixed,
    });

    /// <summary>Makes the joint anew, for the blocks as they now stand.</summary>
    public void Relink()
    {
        if (Connected is not { } partner)
            return;

        var typeBefore = type;
        Disconnect(effect: false);
        Connect(this, partner);
        SetType(typeBefore);
    }

    /// <summary>Holds the joint rigid, whatever the type.</summary>
    public void ForceJointEnable() => (jointSpring ?? Connected?.jointSpring)?.SetEnable(true);

    public bool IsWheelLinked() => type == Type.Wheel || Connected?.type == Type.Wheel;

    public float DistanceTo(Link other) => Vector2.Distance(Point, other.Point);

    /// <summary>A free link point has nothing to do in play, and is switched off.</summary>
    public void Run()
    {
        joint?.Enabled = true;
        jointSpring?.Run();
        UpdateSprite();
        Object.Active = Connected is not null;
    }

    public void Reset()
    {
        joint?.MotorOn = false;
        joint?.Enabled = false;
        FreeEffectLinkDamage();
        UpdateSprite();
        Object.Active = true;
    }

    public void Cleanup() => Disconnect(effect: false);

    public void OnNew()
    {
        hp = Parent.info.LinkHP;
        typeOriginal = type;
        UpdateSprite();
    }

    // Letting go restores the type, but a free link point can have been given another one too.
    public void OnFree() => type = typeOriginal;

    internal void JoinBlock(Block block, int index)
    {
        (Parent, Index) = (block, index);
        spriteRenderer = Object.GetOrAdd<SpriteView>();
    }

    private void MakeHinge(Link partner)
    {
        joint = Holder.Add(new Hinge
        {
            ConnectedBody = partner.Holder.Get<Body>(),
            Anchor = Object.LocalPosition.XY,
            ConnectedAnchor = partner.Object.LocalPosition.XY,
        });

        if (type == Type.Wheel)
        {
            (joint.MaxTorque, joint.MotorSpeed) = (WheelMotorTorque, WheelMotorDegreesPerSecond);
            return;
        }

        jointSpring = Parent.Object.Add(new HingeJointSpring(joint, this));
        jointSpring.SetEnable(type == Type.Fixed);
    }
}
