namespace Deadrows.Server;

/// <summary>A 4xx answer with a reason a client may read; it never holds what the client sent.</summary>
public static class Refusal
{
    public static IResult BadRequest(string reason) => Status(StatusCodes.Status400BadRequest, reason);

    public static IResult TooLarge() => Status(StatusCodes.Status413PayloadTooLarge, "the request body is too large");

    public static IResult WrongMediaType(string expected) => Status(StatusCodes.Status415UnsupportedMediaType, $"the body must be {expected}");

    public static IResult WrongMethod(string expected) => Status(StatusCodes.Status405MethodNotAllowed, $"use {expected}");

    /// <summary>The player's rows belong to another install of the game.</summary>
    public static IResult NotOwner() => Status(StatusCodes.Status403Forbidden, "this player's board rows belong to another install of the game");

    public static IResult Status(int status, string reason) => Results.Json(new { error = reason }, statusCode: status);

    /// <summary>Gives an answer that routing or Kestrel left without a body (no such path, a method the path does not take) its reason.</summary>
    public static Task GiveReasonAsync(Microsoft.AspNetCore.Diagnostics.StatusCodeContext context)
    {
        var response = context.HttpContext.Response;
        var reason = response.StatusCode switch
        {
            StatusCodes.Status404NotFound => $"no such endpoint; the game's are {ServiceHost.BasePath}/api.php, /settings and /events",
            StatusCodes.Status405MethodNotAllowed => "this endpoint does not take that method",
            _ => Microsoft.AspNetCore.WebUtilities.ReasonPhrases.GetReasonPhrase(response.StatusCode),
        };
        return response.WriteAsJsonAsync(new { error = reason });
    }
}
