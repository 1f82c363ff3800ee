/*
 * Passes the command line to ArtGenerator.Run and returns its result as the exit code.
 */
using Skystep.ArtGen;

return ArtGenerator.Run(args);
