namespace Ferrowyn.Game.Players;

// The wallet. Every change made here is shown on the counters.
public sealed partial class User
{
    public Resource resources { get; } = new();

    public Resource Get() => resources;

    public int Get(Resource.Type type) => resources.Get(type);

    public void SetResource(Resource.Type type, int value)
    {
        resources.Set(type, value);
        Display?.UpdateResource(type, value);
    }

    public void SetResource(int gold, int gem)
    {
        SetResource(Resource.Type.Gold, gold);
        SetResource(Resource.Type.Gem, gem);
    }

    public void SetResource(Resource amount) =>
        SetResource(amount.Get(Resource.Type.Gold), amount.Get(Resource.Type.Gem));

    /// <returns>The new amount.</returns>
    public int AddResource(Resource.Type type, int value)
    {
        resources.Add(type, value);
        Display?.UpdateResource(type, Get(type));
        return Get(type);
    }

    public bool UsableResource(Resource cost) => resources.IsUsable(cost);

    /// <inheritdoc cref="Resource.Use"/>
    public bool UseResource(Resource cost, bool useGemIfNeed)
    {
        var isPaid = resources.Use(cost, useGemIfNeed);
        UpdateUIResources();
        return isPaid;
    }

    /// <summary>Pays down to 0, so the caller must first see that the player has that many.</summary>
    public bool UseGem(int gem) => UseResource(new Resource(gold: 0, gem), useGemIfNeed: true);

    /// <inheritdoc cref="Resource.NeedAdditionalGem"/>
    public int NeedGem(Resource cost) => resources.NeedAdditionalGem(cost);
}
