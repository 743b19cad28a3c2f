/*
 * Tests over HTTP how an account moves to another device: its owner takes out a code, and whoever
 * takes that code in sets a new password. TakeOut insists on success, while TakeIn hands back the
 * raw reply so that refusals can be checked too. The last test needs no requests and compares the
 * sender keys made from addresses.
 */
using System.Net;
using Ferrowyn.GameServer.Accounts.Security;
using Ferrowyn.GameServer.Protocol;

namespace Ferrowyn.GameServer.Tests;

public sealed class TransferTests : IDisposable
{
    private const string NewPassword = "the new device's password";

    /// <summary>
    /// xUnit makes a new instance for each case, so accounts and counted guesses do not carry over.
    /// </summary>
    private readonly TestServer server = new();

    [Fact]
    public async Task A_code_moves_the_account_once_and_survives_a_lost_reply()
    {
        var old = await server.SignUp();
        var code = await TakeOut(old);
        Assert.Matches("^[0-9]{6}$", code);
        Assert.Equal(code, (await server.Document(old)).Text("transferCode"));

        Assert.Equal(old.Uid, (await TakeIn(code)).Text("uid"));
        // The same code with the same password is answered again, as a device that lost the first
        // reply would need; another password is refused below.
        Assert.Equal(old.Uid, (await TakeIn(code)).Text("uid"));
        Assert.Equal(TRANSFER_INVALID_CODE, (await TakeIn(code, "someone else's password")).Result);

        Assert.Equal(SESSION_FAILED, await server.ResultOf("/user/my", old));
        Assert.Equal(AUTHENTICATION, (await server.LogIn(old)).Result);
        // LogIn sends only the uid and password, so the dead sid in the copied record does no
        // harm.
        var moved = old with { Sid = (await server.LogIn(old with { Password = NewPassword })).Text("sid") };
        Assert.Equal(TRANSFER_TAKE_IN_ALREADY, await server.ResultOf("/transfer/take-out-lock", moved, new { code }));
    }

    [Fact]
    public async Task A_new_code_replaces_the_last_until_its_owner_locks_it()
    {
        var account = await server.SignUp();
        var replaced = await TakeOut(account);
        var code = await TakeOut(account);

        var stranger = await server.SignUp();
        // Tried before the owner locks the code, so the refusal comes from whose code it is and
        // not from a lock.
        Assert.Equal(TRANSFER_INVALID_CODE, await server.ResultOf("/transfer/take-out-lock", stranger, new { code }));
        await server.Ok("/transfer/take-out-lock", account, new { code });

        Assert.Equal(TRANSFER_TAKE_OUT_LOCKED, await server.ResultOf("/transfer/take-out", account));
        Assert.Equal(TRANSFER_INVALID_CODE, (await TakeIn(replaced)).Result);
        Assert.Equal(SUCCESS, (await TakeIn(code)).Result);
    }

    [Fact]
    public async Task Guessing_is_held_off_even_for_one_who_knows_a_code_of_their_own()
    {
        var own = await TakeOut(await server.SignUp());
        var victims = await TakeOut(await server.SignUp());
        // Makes one wrong guess fewer than MostGuesses, so the good code below still gets in.
        for (var guess = 1; guess < GuessLimiter.MostGuesses; guess++)
            await TakeIn("wrong");

        Assert.Equal(SUCCESS, (await TakeIn(own)).Result);
        // This wrong guess reaches the limit only if the success before it did not clear the
        // count. From here even a right code is refused.
        await TakeIn("wrong");
        Assert.Equal(TRANSFER_INVALID_CODE, (await TakeIn(victims)).Result);

        server.Clock.Now += GuessLimiter.Window;
        Assert.Equal(SUCCESS, (await TakeIn(victims)).Result);
    }

    /// <summary>
    /// The first two IPv6 addresses share their first 64 bits; the next pair differs in the fourth
    /// group. An IPv4 address counts the same when mapped into IPv6, but mapped ones share those 64
    /// bits too, so they must be told apart by their IPv4 part.
    /// </summary>
    [Theory]
    [InlineData("2001:db8::1", "2001:db8::ffff:2", true)]
    [InlineData("2001:db8::1", "2001:db8:0:1::1", false)]
    [InlineData("::ffff:192.0.2.1", "192.0.2.1", true)]
    [InlineData("::ffff:192.0.2.1", "::ffff:192.0.2.2", false)]
    public void Another_address_of_the_same_sender_brings_no_new_guesses(string first, string second, bool isSame) =>
        Assert.Equal(isSame, Call.SenderAt(IPAddress.Parse(first)) == Call.SenderAt(IPAddress.Parse(second)));

    public void Dispose() => server.Dispose();

    private async Task<string> TakeOut(Account account) =>
        (await server.Ok("/transfer/take-out", account)).Text("data");

    private Task<JsonNode> TakeIn(string code, string password = NewPassword) =>
        server.Post("/transfer/take-in", body: new { code, password });
}
