namespace Cinderwake.Tools.Checks;

/// <summary>One part of the <c>check</c> command; found by discovery. It runs in a fresh engine, and whatever it throws is an error.</summary>
public interface IContentCheck
{
    void Run(CheckReport report);
}
