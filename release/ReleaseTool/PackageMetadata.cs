namespace Deadrows.ReleaseTool;

/// <summary>What a package's .nuspec says about its licence: the licence as stated, its file or SPDX expression, copyright, project page.</summary>
internal sealed record PackageMetadata(string? Licence, string? LicenceFile, string? Expression, string? Copyright, string? ProjectUrl);
