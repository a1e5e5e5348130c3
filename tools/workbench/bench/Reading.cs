/*
 * Pairs one measured value with the place it was taken at.
 */
namespace Mishap.Workbench.Bench;

internal sealed record Reading(string Place, double Value);
