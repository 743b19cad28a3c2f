namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    private const string TemplatePrefix = "Block";
    private const int ProjectileLifeSteps = 300;
    private const int NoLifeLimit = -1;

    /// <summary>Null until the object has been examined, which happens once, in its first life.</summary>
    internal BlockTemplateParts parts { get; private set; } = null!;

    /// <summary>Tells the lives of this object apart: it changes when the block is freed or set up again.</summary>
    public int Life { get; private set; }

    /// <summary>The game time at which the block was last freed.</summary>
    public float timeFree { get; private set; }

    /// <summary>The block goes at its next frame step.</summary>
    public bool removing { get; set; }

    /// <inheritdoc cref="New(int, Info, string, Vector3, Quaternion, bool, Slot, Side)"/>
    public static Block? New(
        int uid, string id, string name, Vector3 p, Quaternion r, bool flip, Slot slot, Side side) =>
        New(uid, BlockInfoManager.Instance.Get(id, verbose: true), name, p, r, flip, slot, side);

    /// <summary>Builds a block for the registry's pool. Null without a record or its template.</summary>
    public static Block? New(int uid, Info? info, string name, Vector3 p, Quaternion r, bool flip, Slot slot, Side side)
    {
        if (info is null || Instantiate(info, $"{name}.{info.ID}") is not { } obj)
            return null;

        var block = obj.GetOrAdd<Block>();
        block.info = info;

        // A skin's bundle hands out used objects again, which no longer look as they were built.
        if (block.parts is null)
            block.Examine();

        if (info is { ProductionType: > 0, ProductionRate: > 0 })
            obj.GetOrAdd<Plant>();

        Preload(info);
        block.Set(uid, name, p, r, flip, slot, side);
        obj.Get<Trail>()?.Clear();
        return block;
    }

    /// <summary>Begins a life: the block stands idle at its place, with nothing left of an earlier one.</summary>
    public void Set(int uid, string name, Vector3 p, Quaternion q, bool flip, Slot slot, Side side)
    {
        Cleanup();
        this.uid = uid;
        Object.Name = name;
        PrepareBodies();
        SetParent(BlockManager.Instance.GetSlotRoot(slot), slot);
        Object.LocalScale = Vector3.One;
        SetPosition(p, LinkCheck.None);
        SetRotation(q, LinkCheck.None);
        ResetColor();
        this.flip = flip;
        SetBlockDirection();

        hp = info.HP;
        lifeTime = IsProjectile ? ProjectileLifeSteps : NoLifeLimit;
        (lastPosition, movement) = (Object.Position, Vector3.Zero);
        (removing, Snapped, Colors.damageFlashing) = (false, false, 0f);
        ReplayPose.ForgetStretch();
        Settings.ResetChannels();
        Trails.AttachTrails();
        parts.RestoreLayers();
        SetSide(side);
        SetSharedMaterial();
    }

    /// <summary>Ends a life: lets go of trails, buffs and links, and leaves the object at the origin.</summary>
    public void Cleanup()
    {
        Life++;
        Colors.SetColorOpacity(1f);
        Settings.DropPendingDesignParameter();
        Trails.ReleaseTrails();
        listBuff.Clear();
        Reset();
        foreach (var link in links)
            link.Cleanup();

        fixedUpdateCount = 0;
        (position, rotation) = (Vector3.Zero, Quaternion.Identity);
        Object.SetLocalPose(position, rotation);
        slot = Slot.NA;
    }

    /// <summary>Starts play: the bodies move and the behaviours act.</summary>
    public void Run()
    {
        foreach (var body in rigidBodies)
        {
            ApplyBodyValues(body);
            body.IsKinematic = false;
        }

        foreach (var component in Components)
            component.Run();

        foreach (var link in links)
            link.Run();

        SetComponentsEnable(true);
    }

    /// <summary>Ends play: the block stands still in its design pose.</summary>
    public void Reset()
    {
        Object.SetLocalPose(position, rotation);
        foreach (var body in rigidBodies)
            body.IsKinematic = true;

        foreach (var component in Components)
            component.Reset();

        foreach (var link in links)
            link.Reset();

        RestoreChildrenTransform();
        Bounds.MarkStale();
        ReplayPose.ForgetRecorded();
        updateCount = 0;
    }

    public void SetComponentsEnable(bool b)
    {
        foreach (var component in Components)
            component.Enable = b;
    }

    public void OnFree()
    {
        Cleanup();
        timeFree = GameTime.Now;
    }

    public void Remove() => BlockManager.Instance.Remove(this);

    /// <summary>Acts after seconds of game time, unless this life of the block has ended by then.</summary>
    public void CallInThisLife(float seconds, Action action)
    {
        var life = Life;
        App.Instance.CallDelayed(seconds, () =>
        {
            if (!IsDestroyed && Life == life)
                action();
        });
    }

    private static SceneObject? Instantiate(Info info, string name)
    {
        var root = BlockManager.Instance.root;
        if (string.IsNullOrEmpty(info.Skin))
            return Util.InstantiatePrefab(TemplatePrefix + info.Prefab, name, root);

        var obj = AssetBundleManager.InstatiatePrefab(TemplatePrefix + info.Prefab);
        obj?.Name = name;
        obj?.SetParent(root, Keep.LocalPose);
        return obj;
    }

    private static void Preload(Info info)
    {
        Util.LoadPrefab(info.EffectExplosion);
        SimpleAudioClips.Instance.Load(info.SoundActivate);
        SimpleAudioClips.Instance.Load(info.SoundHit);
        SimpleAudioClips.Instance.Load(info.SoundDestroy);
    }

    /// <summary>Finds what the template holds, before anything is moved, mirrored or attached.</summary>
    private void Examine()
    {
        if (Object.GetInSubtree<Body>() is null)
            Object.Add<Body>();

        rigidBodies = [.. Object.GetAllInSubtree<Body>()];
        FindLinkRecursively(Object);
        BlockInitialStats.Instance.MakeInitialData(Object, info.Prefab);
        parts = new BlockTemplateParts(Object);

        // Those that a behaviour switches on later, such as a shield, are not the block's own shape.
        colliders = [.. Object.GetAllInSubtree<Collider>()];
        CalculateExtents(out var center, out var extents);
        (Offset, Extents) = (center, extents);

        Components = [.. Object.GetAll<BlockComponent>()];
        signalModule = Object.Get<SignalModule>();
        explosion = Object.Get<BlockExplosion>();
        designParameter = Object.Get<DesignParameter>();
        soldier = Object.Get<Soldier>();
        animator = Object.Get<Animator>();
        Trails.FindTrails();
        Colors.FindSprites();
        SaveChildrenTransform();
    }

    private void PrepareBodies()
    {
        foreach (var body in rigidBodies)
        {
            ApplyBodyValues(body);
            body.Interpolates = true;
            body.IsKinematic = true;
        }

        Destruction.RelockPoppedBodies();
        foreach (var collider in colliders)
            collider.Surface ??= info.Material;
    }

    private void ApplyBodyValues(Body body)
    {
        if (body.Object.Get<LocalRigidbodySetting>() is { } own)
        {
            own.Apply();
            return;
        }

        body.Mass = info.Mass;
        body.Drag = info.Drag;
        body.AngularDrag = info.AngularDrag;
        body.GravityScale = info.GravityScale;
    }
}
