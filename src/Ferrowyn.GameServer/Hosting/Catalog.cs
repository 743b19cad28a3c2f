/*
 * Joins the endpoint groups of each area into one list and registers the services that their
 * handlers take as parameters. The two halves depend on each other: ShopEndpoints' handlers ask
 * for Shop, which in turn needs Call, Wallets and BoxOpener, so the container must know all of
 * them before a request can be served. Scoped services that meet in one request share its single
 * Call, while the singletons outlive requests and so must not hold a scoped service. GameData and
 * Database, which Shop and Supplies also take, are not registered here, so the container needs
 * them from elsewhere.
 */
using Ferrowyn.GameServer.Accounts.Security;
using Ferrowyn.GameServer.Battles;
using Ferrowyn.GameServer.Blueprints;
using Ferrowyn.GameServer.Clans;
using Ferrowyn.GameServer.Economy;
using Ferrowyn.GameServer.Pictures;
using Ferrowyn.GameServer.Social;
using Ferrowyn.GameServer.Vehicles;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrowyn.GameServer.Hosting;

/// <summary>Every endpoint, and every service that an endpoint can ask for.</summary>
internal static class Catalog
{
    /// <summary>
    /// Built once, no later than its first read, by handing the groups' Map methods to
    /// EndpointMap.Collect. A new group needs its Map in this list, and a service that its handlers
    /// take needs a registration below. An exception in the building surfaces as a
    /// TypeInitializationException at the field's use, not as a failure of one request.
    /// </summary>
    public static readonly IReadOnlyList<Endpoint> Endpoints = EndpointMap.Collect(
        DataEndpoints.Map,
        SessionEndpoints.Map,
        AccountEndpoints.Map,
        TransferEndpoints.Map,
        TutorialEndpoints.Map,
        ProfilePage.Map,
        LayoutEndpoints.Map,
        InventoryEndpoints.Map,
        BoxSlotEndpoints.Map,
        BonusBoxEndpoints.Map,
        AchievementEndpoints.Map,
        MineEndpoints.Map,
        PointProductionEndpoints.Map,
        SupplyEndpoints.Map,
        ShopEndpoints.Map,
        CounterEndpoints.Map,
        PictureEndpoints.Map,
        BattleEndpoints.Map,
        MissionEndpoints.Map,
        BlueprintEndpoints.Map,
        BlueprintPage.Map,
        SocialEndpoints.Map,
        ClanEndpoints.Map,
        ClanMatchEndpoints.Map);

    /// <summary>A scoped service lives for one request.</summary>
    public static IServiceCollection AddGameServices(this IServiceCollection services) => services
        .AddSingleton<DataDocuments>()
        .AddSingleton<GuessLimiter>()
        .AddSingleton<UnknownSessions>()
        .AddSingleton<PlayerLines>()
        .AddSingleton<ParsedPlayers>()
        .AddScoped<Call>()
        .AddScoped<Achievements>()
        .AddScoped<BattleBounds>()
        .AddScoped<BattleRegister>()
        .AddScoped<BlueprintSeeder>()
        .AddScoped<BlueprintStore>()
        .AddScoped<ClanMatches>()
        .AddScoped<ClanSeeder>()
        .AddScoped<ClanStore>()
        .AddScoped<BoxOpener>()
        .AddScoped<BoxSlots>()
        .AddScoped<BonusBoxes>()
        .AddScoped<Calendar>()
        .AddScoped<Credentials>()
        .AddScoped<Deployment>()
        .AddScoped<Download>()
        .AddScoped<Fitter>()
        .AddScoped<Follows>()
        .AddScoped<Friends>()
        .AddScoped<Hangars>()
        .AddScoped<LastReplies>()
        .AddScoped<Mailbox>()
        .AddScoped<Maintenance>()
        .AddScoped<Market>()
        .AddScoped<Matchmaker>()
        .AddScoped<MissionBoard>()
        .AddScoped<NewPassword>()
        .AddScoped<Opinions>()
        .AddScoped<Opponents>()
        .AddScoped<OpponentSeeder>()
        .AddScoped<PictureStore>()
        .AddScoped<PointProductions>()
        .AddScoped<Players>()
        .AddScoped<Publisher>()
        .AddScoped<Rankings>()
        .AddScoped<Recruiter>()
        .AddScoped<Referee>()
        .AddScoped<Roster>()
        .AddScoped<ReplayStore>()
        .AddScoped<ReplayStream>()
        .AddScoped<Sessions>()
        .AddScoped<Shop>()
        .AddScoped<Supplies>()
        .AddScoped<SocialLinks>()
        .AddScoped<Timelines>()
        .AddScoped<Transfers>()
        .AddScoped<TrustedSenders>()
        .AddScoped<Wallets>();
}
