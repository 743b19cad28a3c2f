/*
 * Checks the prefab pool and the search through child objects in a bare game with a single
 * template. xUnit builds the class anew for each test, so each gets its own driver, which Dispose
 * ends. A reused object is told from a fresh one by reference.
 */
namespace Ferrowyn.Game.Tests.Frame;

public sealed class PoolTests : IDisposable
{
    private readonly GameDriver game =
        Bare.Game(new Template("Spark", () => new SceneObject("") { LocalScale = new(3f) }));

    private static PrefabPool Pool => PrefabPool.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_oldest_parked_object_comes_back_first_and_never_twice()
    {
        var parent = new SceneObject("parent") { LocalPosition = new(10f, 0f, 0f) }.EnterScene();
        var (first, second) = (NewSpark(), NewSpark());
        // Freeing the second again while it is parked must not queue it twice: the count stays 2,
        // and the objects come back as second, first, then a new one.
        Pool.Free(second);
        Pool.Free(first);
        Pool.Free(second);
        Assert.Equal((2, 0), (Pool.GetCount("spark"), Pool.GetActiveCount("spark")));

        Assert.Same(second, Pool.New("spark", Vector3.UnitY, default, parent));
        // The position is taken in the parent's space, (10,0,0) + (0,1,0), and the template's
        // scale of 3 gives way to 1.
        Assert.Equal((new Vector3(10f, 1f, 0f), Vector3.One), (second.Position, second.LocalScale));
        Assert.Same(first, NewSpark());
        Assert.DoesNotContain(NewSpark(), new[] { first, second });
    }

    [Fact]
    public void A_timed_return_never_takes_an_object_from_its_next_user()
    {
        var parent = new SceneObject("parent") { LocalPosition = Vector3.UnitX }.EnterScene();
        var spark = Pool.New("spark", lifetime: 1f, Vector3.UnitY, default, parent)!;
        // The parent only places the object, which hangs under the pool itself.
        Assert.Equal(("PrefabPool", new Vector3(1f, 1f, 0f)), (spark.Parent?.Name, spark.Position));

        Pool.FinishTimedReturns();
        Assert.Same(spark, NewSpark());
        Pool.Free(spark, delay: 2f);

        // 1.5 s is past the first user's lifetime of 1 s but within the new delay of 2 s, so a
        // return left over from the first use would show here.
        game.RunSeconds(1.5);
        Assert.True(spark.Active);
        game.RunSeconds(1);
        Assert.Equal((false, 0), (spark.Active, Pool.GetActiveCount("spark")));
    }

    [Fact]
    public void Misses_are_logged_and_give_null()
    {
        var root = SceneObject.Create("root").With(new SceneObject("child").With(new SceneObject("leaf")));

        Assert.Null(Pool.New("Ember", default, default));
        // The search leaves out the object it starts from.
        Assert.Null(Util.Find(root, "root"));
        Assert.Null(Util.Find(root, "leaf", depth: 1));
        Assert.Null(Util.Find<ImageRefs>(root, "leaf"));
        Assert.Null(Util.Find(null, "leaf"));
        Assert.Null(Util.Find(root, "quiet", verbose: false));

        string[] lines = ["Prefab not fount. Ember", "found. root", "found. leaf", "component. leaf", "is null. leaf"];
        Assert.All(lines, line => game.ExpectError(line));
    }

    private static SceneObject NewSpark() => Pool.New("spark", default, default)!;
}
