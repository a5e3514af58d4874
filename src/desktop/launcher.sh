#!/bin/sh
# Starts the game, with the runtime's diagnostic socket closed unless DOTNET_EnableDiagnostics is 1. Any other value counts as
# no: the runtime takes an empty one, or one that is not a number, such as false or off, for a yes.
[ "${DOTNET_EnableDiagnostics-}" = 1 ] || export DOTNET_EnableDiagnostics=0
self=$(readlink -f "$0" 2>/dev/null || echo "$0")
exec "$(dirname "$self")/glyphora.bin" "$@"
