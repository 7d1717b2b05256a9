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
}
