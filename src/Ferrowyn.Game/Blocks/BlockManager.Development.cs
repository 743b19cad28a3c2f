namespace Ferrowyn.Game.Blocks;

// Tools for those who make the game.
public sealed partial class BlockManager
{
    public const string PackageDeveloper = "Developer";
    public const string LocalPackagesDir = "Packages";
    public const string LocalPackagesFile = "Packages";

    /// <summary>Writes the design blocks of the scene to a file under the data folder.</summary>
    /// <returns>False when the name is not that of a plain file, or the file cannot be written.</returns>
    public bool SavePackage(string? name)
    {
        if (!FileName.IsPlain(name))
            return false;

        try
        {
            var folder = Directory.CreateDirectory(Path.Join(DataFolder.Root, "Resources", LocalPackagesDir));
            AtomicFile.Write(Path.Join(folder.FullName, name + ".json"), Serialize(blocks));
            return true;
        }
        catch (Exception failure) when (FileFailure.Is(failure))
        {
            Logger.Error($"The package {name} cannot be saved. {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// Lays out a pile of every design record, in rows to the left of the design area. Of the skins' own records only
    /// those of the skin worn are there, since the others cannot be built without their bundles.
    /// </summary>
    public List<Block> BuyDeveloperPackage(Block.Slot slot)
    {
        const float Margin = 2f;
        const float Gap = 0.5f;
        const float RowLength = 16f;
        const float RowHeight = 4f;

        var added = new List<Block>();
        var (distance, y) = (Margin, Margin);
        foreach (var info in BlockInfoManager.Instance.GetItems().Values.Where(IsForDeveloper))
        {
            distance += AddPile(info, slot, distance, y, added) + Gap;
            if (distance > RowLength)
                (distance, y) = (Margin, y + RowHeight);
        }

        return added;
    }

    /// <summary>Lets every vehicle drift apart and come together again.</summary>
    public void Disassemble()
    {
        foreach (var group in groups)
            group.Disassemble();
    }

    private bool IsForDeveloper(Block.Info info) =>
        info.Design != 0 && (string.IsNullOrEmpty(info.Skin) || info.Skin == currentMySkin);

    /// <returns>The pile's width.</returns>
    private float AddPile(Block.Info info, Block.Slot slot, float distance, float y, List<Block> added)
    {
        const int PileSize = 5;
        const float Stagger = 0.2f;

        var width = 0f;
        for (var k = 0; k < PileSize; k++)
        {
            if (Add(info, Vector3.Zero, Quaternion.Identity, slot, Block.Side.Mine) is not { } block)
                break;

            var place = new Vector3(-(distance + block.Extents.X), y + Stagger * k, 0f);
            block.SetPosition(place, Block.LinkCheck.None, toast: false, autosnap: false);
            width = MathF.Max(width, block.Extents.X * 2f);
            added.Add(block);
        }

        return width;
    }
}
