/*
 * Looks settings up by their "key" member instead of their id, scanning the store on each request
 * and asking for no login.
 */
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Api;

/// <summary>Settings by key, which the app reads before anybody has logged in.</summary>
internal static class SettingRoutes
{
    public static void Map(Router router, RecordStore store)
    {
        // An unknown key gives an empty list here but a 404 on the two routes below, where only a
        // missing value becomes empty text.
        router.Map("GET", "/api/settings/key/{key}", request => Reply.List(ByKey(request)));
        router.Map("GET", "/api/settings/key/{key}/value", request => Reply.Text(First(request).Text("value") ?? ""));
        router.Map("GET", "/api/settings/key/{key}/text/{language}", request =>
            Reply.Text(First(request)["text"].Text(request.PathValues["language"]) ?? ""));

        IEnumerable<JsonObject> ByKey(Request request) =>
            store.All(Collections.Settings).Where(setting => setting.Text("key") == request.PathValues["key"]);

        JsonObject First(Request request) => ByKey(request).FirstOrDefault() ?? throw HttpError.NotFound();
    }
}
