/*
 * Serves a public blueprint as a single HTML page: Map looks the id up and hands the record to
 * Write, which fills the template.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Ferrowyn.GameServer.Blueprints;

/// <summary>A public blueprint's page for a web browser.</summary>
internal static class BlueprintPage
{
    /// <summary>
    /// Testing the form first makes a malformed id end in NotFound, where Bpuids.Require would
    /// throw a refusal. A private blueprint gets the same answer as an unknown one.
    /// </summary>
    public static void Map(EndpointMap app) =>
        app.MapGet("/html/blueprints/{bpuid}", (Call call, BlueprintStore blueprints) =>
            Bpuids.IsWellFormed(call.PathValue("bpuid"))
            && blueprints.Find(call.PathValue("bpuid")) is { Access: > 0 } item
                ? Reply.Content(Encoding.UTF8.GetBytes(Write(item)), "text/html; charset=utf-8")
                : Reply.NotFound);

    private static string Write(BlueprintItem item)
    {
        // Player-written text must be encoded before it enters the markup; the name is used twice,
        // so it is done once here.
        var name = WebUtility.HtmlEncode(item.Name);
        // The invariant culture groups figures with commas on any host, so 12500 shows as 12,500.
        // Two dollar signs leave the single braces of the CSS literal. The image path climbs from
        // /html/blueprints/ to the root.
        return string.Create(CultureInfo.InvariantCulture, $$"""
            <!DOCTYPE html>
            <html lang="en">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width">
            <title>{{name}} - Ferrowyn Skirl</title>
            <style>
              body { background: #1d2430; color: #fff; font: 18px/1.5 "Noto Sans", sans-serif }
              main { max-width: 460px; margin: 48px auto; padding: 24px; border-radius: 16px; background: #37445c }
              h1 { margin: 0 0 8px; color: #ffd95a }
              p { margin: 0 0 16px }
              img { width: 100%; border-radius: 8px }
              dl { display: grid; grid-template-columns: 1fr auto; gap: 8px; margin-bottom: 0 }
              dd { font-weight: bold; text-align: right }
            </style>
            <main>
              <h1>{{name}}</h1>
              <p>{{WebUtility.HtmlEncode(item.Description)}}
              <img src="../../blueprints/{{item.Bpuid}}.jpg" alt="Vehicle">
              <dl>
                <dt>Blueprint tag<dd>{{item.Bpuid}}
                <dt>Designer<dd>{{WebUtility.HtmlEncode(item.Username)}}
                <dt>Level limit<dd>{{item.Level}}
                <dt>Shares<dd>{{item.Shares:N0}}
                <dt>Damage<dd>{{item.Offense:N0}}
                <dt>Rate of fire<dd>{{item.Rof:N0}}
                <dt>Defence<dd>{{item.Defense:N0}}
              </dl>
            </main>
            </html>
            """);
    }
}
