/*
 * Holds the HTTP contract of the API classes as one table and checks each operation against it.
 * Reflection finds the classes deriving from ApiBase and the operations of their interfaces; each
 * is called with arguments made by Argument, and Describe turns the request that the loopback
 * server received into a row. The rows must equal the table, so an operation that is added,
 * removed or changed needs its row changed with it. The test runs four times, once per form of the
 * methods, against the same table.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Agorion.Api;
using Agorion.Client;
using static Stage.Testing.LoopbackServer;

namespace Agorion.BackendApi.Tests;

/// <summary>
/// A digit in a row's request is the zero-based position of its parameter: in GetQuestionCollection
/// "for=1" is the second parameter, and the list in third place shows as "for[]=3&amp;for[]=2".
/// Content is the media type or, for uploads, the names of the form parts; "-" stands for a header
/// that is not sent. Table is split at '\n', so this source must keep LF line ends; with CRLF a
/// stray '\r' would stay on the rows.
/// </summary>
public class OperationTableTests
{
    // Operation | request | Accept | content. Every argument is set: a text to its position, so that their order shows.
    private const string Table = """
        CompanyImageAccountItem | POST accounts/0/companyImage | json | file
        DeleteAccountItem | DELETE accounts/0 | - | -
        DeleteCompanyImageAccountItem | PUT accounts/0/companyImage/delete | json | json
        DeleteImageAccountItem | PUT accounts/0/image/delete | json | json
        GetAccountCollection | GET accounts?page=0 | json | -
        GetAccountItem | GET accounts/0 | json | -
        ImageAccountItem | POST accounts/0/image | json | file
        PostAccountCollection | POST accounts | json | json
        PutAccountItem | PUT accounts/0 | json | json
        PostAccountPasswordCheckCollection | POST account_password_checks | - | json
        PostAccountPasswordRequestCollection | POST account_password_requests | - | json
        PostAccountPasswordUpdateCollection | POST account_password_updates | - | json
        DeleteActivityDomainItem | DELETE activity_domains/0 | - | -
        GetActivityDomainCollection | GET activity_domains?isActive=false&page=1 | json | -
        GetActivityDomainItem | GET activity_domains/0 | json | -
        PostActivityDomainCollection | POST activity_domains | json | json
        PutActivityDomainItem | PUT activity_domains/0 | json | json
        DeleteActivityTypeItem | DELETE activity_types/0 | - | -
        GetActivityTypeCollection | GET activity_types?isActive=false&page=1 | json | -
        GetActivityTypeItem | GET activity_types/0 | json | -
        PostActivityTypeCollection | POST activity_types | json | json
        PutActivityTypeItem | PUT activity_types/0 | json | json
        GetCallbackDispatcherRequestItem | GET callback_dispatcher_requests/0 | - | -
        PostCallbackDispatcherRequestCollection | POST callback_dispatcher_requests | - | json
        DeleteMainProjectItem | DELETE main_projects/0 | - | -
        GetMainProjectCollection | GET main_projects?page=0 | json | -
        GetMainProjectItem | GET main_projects/0 | json | -
        PutMainProjectItem | PUT main_projects/0 | json | json
        DeleteMediaObjectItem | DELETE media_objects/0 | - | -
        DownloadMediaObjectItem | GET media_objects/0/download | application/octet-stream | -
        GetMediaObjectCollection | GET media_objects?page=0 | json | -
        GetMediaObjectItem | GET media_objects/0 | json | -
        BundleFilesProjectCollection | POST projects/0/bundle/files | json | iosFile,androidFile,windowsFile,logProcessFile
        CreditFileProjectCollection | POST projects/0/credits/1/image | json | file
        DeleteProjectItem | DELETE projects/0 | - | -
        DraftProjectItem | GET projects/0/workflow?action=1 | json | -
        GetProjectCollection | GET projects?longitude=0.0&latitude=1.0&radius=2.0&ownerAccountId=3&mainProjectId=4&isPublic=false&order[id]=6&order[createdAt]=7&order[updatedAt]=8&page=9 | json | -
        GetProjectItem | GET projects/0 | json | -
        ImageProjectCollection | POST projects/0/image | json | file
        MediaProjectCollection | POST projects/0/media | json | file
        Model3dProjectCollection | POST projects/0/model3d | json | file
        PostProjectCollection | POST projects | json | json
        ProgressProjectItem | GET projects/0/bundleprogress | json | -
        ProjectImageProjectItem | PUT projects/0/image/delete | json | json
        ProjectTopviewimageProjectItem | PUT projects/0/top-view-image/delete | json | json
        PublishProjectItem | POST projects/0/workflow?action=1 | json | json
        PutProjectItem | PUT projects/0 | json | json
        TopviewimageProjectCollection | POST projects/0/top-view-image | json | file
        DeleteProjectSurveyItem | DELETE project_surveys/0 | - | -
        GetProjectSurveyCollection | GET project_surveys?projectId=0&ownerAccountId=1&page=2 | json | -
        GetProjectSurveyItem | GET project_surveys/0 | json | -
        PostProjectSurveyCollection | POST project_surveys | json | json
        PutProjectSurveyItem | PUT project_surveys/0 | json | json
        DeleteQuestionItem | DELETE questions/0 | - | -
        GetQuestionCollection | GET questions?isActive=false&for=1&for[]=3&for[]=2&order[id]=3&order[order]=4&authorAccountId=5&page=6 | json | -
        GetQuestionItem | GET questions/0 | json | -
        PostQuestionCollection | POST questions | json | json
        PutQuestionItem | PUT questions/0 | json | json
        DeleteSettingItem | DELETE settings/0 | - | -
        GetByKeySettingCollection | GET settings/key/0 | json | -
        GetSettingCollection | GET settings | json | -
        GetSettingItem | GET settings/0 | json | -
        GetTextByKeyLanguageSettingCollection | GET settings/key/0/text/1 | text/plain | -
        GetValueByKeySettingCollection | GET settings/key/0/value | text/plain | -
        PostSettingCollection | POST settings | json | json
        PutSettingItem | PUT settings/0 | json | json
        DeleteTrajectoryItem | DELETE trajectories/0 | - | -
        GetTrajectoryCollection | GET trajectories?ownerAccountId=0&projectId=1&page=2 | json | -
        GetTrajectoryItem | GET trajectories/0 | json | -
        PostTrajectoryCollection | POST trajectories | json | json
        PutTrajectoryItem | PUT trajectories/0 | json | json
        DeleteViewpointSurveyItem | DELETE viewpoint_surveys/0 | - | -
        GetViewpointSurveyCollection | GET viewpoint_surveys?projectId=0&ownerAccountId=1&page=2 | json | -
        GetViewpointSurveyItem | GET viewpoint_surveys/0 | json | -
        PostViewpointSurveyCollection | POST viewpoint_surveys | json | json
        PutViewpointSurveyItem | PUT viewpoint_surveys/0 | json | json
        SurveyImageViewpointSurveyCollection | POST viewpoint_surveys/0/image | json | file
        """;

    /// <summary>
    /// Each form is a suffix to the plain operation name: "GetProjectItem" and "WithHttpInfoAsync"
    /// give "GetProjectItemWithHttpInfoAsync". All four must send the same request.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("WithHttpInfo")]
    [InlineData("Async")]
    [InlineData("WithHttpInfoAsync")]
    public async Task Every_operation_sends_the_request_of_its_row(string form)
    {
        using var server = new LoopbackServer(_ => Reply.Json("null"));
        var sent = new List<string>();
        // Takes direct subclasses only. Each needs a constructor that accepts the address and an
        // interface named after it, as IProjectApi for ProjectApi.
        foreach (var type in typeof(ApiBase).Assembly.GetTypes().Where(type => type.BaseType == typeof(ApiBase)))
        {
            var api = Activator.CreateInstance(type, server.Url);
            var contract = type.GetInterface("I" + type.Name)!;
            foreach (var name in contract.GetMethods().Select(method => method.Name).Where(IsPlainForm))
            {
                // GetMethod returns null when a form is missing and throws when a name is
                // overloaded, so either fails the test.
                var method = contract.GetMethod(name + form)!;
                // Synchronous forms have finished when Invoke returns. A task has to be awaited
                // before Requests is read, or the last entry could belong to the operation before.
                if (method.Invoke(api, [.. method.GetParameters().Select(Argument)]) is Task call)
                    await call;
                sent.Add($"{name} | {Describe(server.Requests[^1])}");
            }
        }

        // Reflection promises no order, so both sides are sorted. Duplicates are kept, so a row
        // sent twice fails as well as a missing one.
        Assert.Equal(Table.Split('\n').Order(), sent.Order());
    }

    /// <summary>
    /// A name ending in "WithHttpInfoAsync" is ruled out by its "Async" ending, so no third check
    /// is needed.
    /// </summary>
    private static bool IsPlainForm(string name) => !name.EndsWith("Async") && !name.EndsWith("WithHttpInfo");

    private static object? Argument(ParameterInfo parameter)
    {
        // Optional parameters such as int? are unwrapped, as their own type name is "Nullable`1"
        // and would miss the arm for the number.
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        // Multiplying by 1.0m keeps one decimal place, so position 2 becomes 2.0. The list is not
        // sorted, so the rows show that its order is kept. Any other type is taken for a body and
        // built empty from "{}".
        return type.Name switch
        {
            nameof(String) => parameter.Position.ToString(),
            nameof(Int32) => parameter.Position,
            nameof(Decimal) => parameter.Position * 1.0m,
            nameof(Boolean) => false,
            nameof(Stream) => new MemoryStream([1]),
            nameof(CancellationToken) => CancellationToken.None,
            "List`1" => new List<int> { 3, 2 },
            _ => JsonConvert.DeserializeObject("{}", type, new()),
        };
    }

    private static string Describe(Request request)
    {
        // The "; " before name keeps "filename=" from matching, so a form part gives one name.
        var parts = Regex.Matches(request.Text, "; name=\"(\\w+)\"").Select(match => match.Groups[1].Value).ToList();
        var content = parts.Count > 0 ? string.Join(",", parts) : request.Header("Content-Type");
        // Unescaped so that "order%5Bid%5D=6" reads "order[id]=6", as in the table.
        var target = Uri.UnescapeDataString(request.Target);
        Assert.StartsWith("/api/", target);
        // The replacement shortens just the text "application/json"; a charset after it would stay
        // in the row and break the match.
        return $"{request.Method} {target["/api/".Length..]} | {request.Header("Accept") ?? "-"} | {content ?? "-"}"
            .Replace("application/json", "json");
    }
}
