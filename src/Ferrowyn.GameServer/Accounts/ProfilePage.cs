/*
 * Serves a public HTML page about one player, found by the id in the path. The handler looks up
 * the player and whether a picture exists for the current slot, then has the page written as one
 * string and sends it as UTF-8. An unknown id gets the not-found reply.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Ferrowyn.GameServer.Pictures;

namespace Ferrowyn.GameServer.Accounts;

/// <summary>A player's page for a web browser.</summary>
internal static class ProfilePage
{
    public static void Map(EndpointMap app) =>
        app.MapGet("/html/users/{uid}", (Call call, Players players, PictureStore pictures, GameData data) =>
        {
            if (players.Find(call.PathValue("uid")) is not { } player)
                return Reply.NotFound;

            var hasPicture = pictures.Find(player.Uid, player.Status.Slot) is not null;
            var page = Write(player, data.Variables, hasPicture);
            return Reply.Content(Encoding.UTF8.GetBytes(page), "text/html; charset=utf-8");
        });

    private static string Write(Player player, Variables variables, bool hasPicture)
    {
        // The player chooses this name, so it is encoded before it goes into the title and
        // heading; otherwise a "<" in it would be read as markup.
        var name = WebUtility.HtmlEncode(player.Username);
        var status = player.Status;
        // Relative to "/html/users/{uid}", the two steps up lead to "/users/{uid}-{slot}.jpg".
        // Without a picture the line stays empty, not a broken image.
        var picture = hasPicture ? $"""<img src="../../users/{player.Uid}-{status.Slot}.jpg" alt="Vehicle">""" : "";
        // With two dollar signs, single braces stay literal for the CSS and double ones insert
        // values. The invariant culture fixes the grouping: 12345 becomes "12,345" on any host.
        return string.Create(CultureInfo.InvariantCulture, $$"""
            <!DOCTYPE html>
            <html lang="en">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width">
            <title>{{name}} - Ferrowyn Skirl</title>
            <style>
              body { background: #1d2430; color: #fff; font: 18px/1.5 "Noto Sans", sans-serif }
              main { max-width: 460px; margin: 48px auto; padding: 24px; border-radius: 16px; background: #37445c }
              h1 { margin: 0 0 16px; color: #ffd95a }
              img { width: 100%; border-radius: 8px }
              dl { display: grid; grid-template-columns: 1fr auto; gap: 8px; margin-bottom: 0 }
              dd { font-weight: bold; text-align: right }
            </style>
            <main>
              <h1>{{name}}</h1>
              {{picture}}
              <dl>
                <dt>Player tag<dd>{{player.Uid}}
                <dt>Level<dd>{{variables.XPLevelAt(status.Xp)}}
                <dt>Rating<dd>{{status.Rating:N0}}
                <dt>Best rating<dd>{{status.RatingHighest:N0}}
                <dt>Victories<dd>{{status.Win:N0}}
              </dl>
            </main>
            </html>
            """);
    }
}
