namespace Deadrows.Server;

/// <summary>A 4xx answer with a reason a client may read; it never holds what the client sent.</summary>
public static class Refusal
{
    public static IResult BadRequest(string reason) => Results.Json(new { error = reason }, statusCode: StatusCodes.Status400BadRequest);

    public static IResult TooLarge() => Results.Json(new { error = "the request body is too large" }, statusCode: StatusCodes.Status413PayloadTooLarge);

    public static IResult WrongMediaType(string expected) => Results.Json(new { error = $"the body must be {expected}" }, statusCode: StatusCodes.Status415UnsupportedMediaType);

    public static IResult WrongMethod(string expected) => Results.Json(new { error = $"use {expected}" }, statusCode: StatusCodes.Status405MethodNotAllowed);
}
