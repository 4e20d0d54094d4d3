/*
 * Prepares POST, PUT and PATCH requests through one helper, which writes the data as JSON in
 * UTF-8, and tests finished ones for failure. HasError looks at completion before it reads the
 * result, because reading the result of a running task would block.
 */
using System.Text;

namespace UniTools;

/// <summary>Builds requests with a JSON body, without sending them.</summary>
public static class WebRequestTools
{
    public static HttpRequest SetPostRequest<T>(string url, T sendData) => WithJson(HttpMethod.Post, url, sendData);

    public static HttpRequest SetPutRequest<T>(string url, T sendData) => WithJson(HttpMethod.Put, url, sendData);

    public static HttpRequest SetPatchRequest<T>(string url, T sendData) => WithJson(HttpMethod.Patch, url, sendData);

    /// <summary>False while the request runs.</summary>
    public static bool HasError(this Task<HttpResult> request) => request.IsCompleted && !request.Result.Succeeded;

    static HttpRequest WithJson<T>(HttpMethod method, string url, T data) => new(url) { Method = method, Body = Encoding.UTF8.GetBytes(JsonFields.Write(data)) };
}
