namespace Ferrowyn.Game.Blueprints;

// The making of a blueprint from the design being edited.
public sealed partial class DialogInventoryBlueprint
{
    private const string MaxCountVariable = "BlueprintMaxCount";
    private const string CostVariable = "BlueprintCostGold";

    /// <summary>Where the picture waits for the server to give the blueprint its id.</summary>
    private const string TempPictureName = "temp.jpg";

    /// <summary>Publishes the current design as a private blueprint.</summary>
    /// <param name="callback">Runs only after a success.</param>
    public static void NewBlueprint(Action callback)
    {
        var mine = App.Instance.mine;
        var max = Variables.Instance.To<int>(MaxCountVariable);
        if (mine.GetBlueprints().Count >= max)
        {
            // Not the shop's "Toast:Max {0} Exceeded", which names a resource that the gold mine cannot hold.
            Toast.Instance.Error(L.Format("Toast:Max {0} Blueprints Exceeded", max));
            return;
        }

        if (BlockManager.Instance.GetBlockCount(Block.Side.Mine) == 0)
        {
            Toast.Instance.Error(L.Get("Canvas Empty"));
            return;
        }

        // The table has a price for every level that the game knows, so a level past it is one that it does not.
        var prices = Variables.Instance.Numbers(CostVariable);
        var level = mine.GetXPLevel();
        if (level < 1 || level > prices.Length)
        {
            Toast.Instance.Error(L.Get("Toast:No blueprints at this level"));
            return;
        }

        var attempt = new Attempt(UI.CaptureCurrent(isBlueprint: true), prices[level - 1], callback);
        BlockManager.Instance.SaveCurrent(UI.Instance.currentSlot, error =>
        {
            if (error is null)
                attempt.Ask();
            else
                Toast.Instance.Add(error);
        });
    }

    /// <summary>
    /// One blueprint in the making: its picture and price, kept from the first entry of its name to its success, however
    /// often the server refuses the name.
    /// </summary>
    private sealed class Attempt(Texture picture, int price, Action callback)
    {
        private const int PictureExpirySeconds = 604800;

        private static User Mine => App.Instance.mine;

        private static DialogInputBlueprint Input => UI.Instance.dialogInputBlueprint;

        public void Ask() => Input.Show(price, Pay);

        // The price is paid before the server is asked, so a refusal must put it back.
        private void Pay(string name, string description) =>
            Mine.PayAhead(new Resource(price), (_, refund) => Send(name, description, refund));

        private void Send(string name, string description, Action refund)
        {
            Util.Texture.SaveTextureToFile(picture, TempPictureName, PictureExpirySeconds);
            var power = BlockManager.Instance.powers[(int)Block.Side.Mine];
            var made = new User.Blueprints.Item
            {
                name = name,
                description = description,
                offense = (int)power.offense_default,
                rof = (int)MathF.Ceiling(power.rof),
                defense = (int)power.defense_default,
            };

            var slot = UI.Instance.currentSlot.ToString().ToLowerInvariant();
            var path = LocalFileCache.GetPath(TempPictureName);
            Api.Instance.GenerateBlueprintWithImage(
                slot, name, description, made.offense, made.rof, made.defense, path, (code, error, bpuid, level) =>
                {
                    if (error is null && bpuid is not null)
                        Keep(made, bpuid, level);
                    else
                        Refuse(code, name, description, refund);
                });
        }

        /// <summary>The gold and the gems that made it up are both put back, since the server that refused took neither.</summary>
        private void Refuse(int code, string name, string description, Action refund)
        {
            refund();
            Ask();
            Input.ShowEntered(name, description);
            Toast.Instance.Error(L.Get(code == Api.Results.BAD_WORD ? "Toast:Bad word included." : "Internal error"));
        }

        /// <summary>The figures sent are kept, so that the blueprint's information is right before the next load.</summary>
        private void Keep(User.Blueprints.Item made, string bpuid, int level)
        {
            (made.bpuid, made.level, made.access) = (bpuid, level, 0);
            (made.uid, made.username) = (Api.Instance.uid, Mine.GetUserName());
            Mine.GetBlueprints().Add(made);

            // An id of another form names no file, so the picture stays where it is.
            if (BlueprintId.IsValid(bpuid))
                Util.Texture.RenameTextureFile(TempPictureName, bpuid + ".jpg");

            Toast.Instance.Add(L.Format("Toast:Blueprint {0} generated. You can find it in inventory.", made.name));
            callback();
        }
    }
}
