# shellcheck shell=bash
# The shared server's folder and its secrets, for start and rotate-operator-key. Source it after scripts/common.sh.
#
# The folder keeps each secret in a file of its own, readable by its owner alone: master-key (the server's own, which opens
# everything and never leaves this machine), operator-key (the staff's, which opens the operator functions alone; copy it into
# the data folder of a makers' machine), webhook-key and database-password.

# PostgreSQL refuses to run as root, and its own account cannot enter root's home.
if [ "$(id -u)" -eq 0 ]; then
    data=/var/lib/quorla-server
else
    data=${XDG_DATA_HOME:-$HOME/.local/share}/quorla-server
fi

# new_secret NAME: puts a new random key in that file of the data folder, whole, in place of the old one.
new_secret() {
    (umask 077 && od -An -N32 -tx1 /dev/urandom | tr -d ' \n' >"$data/$1.new")
    mv -f "$data/$1.new" "$data/$1"
}

# secret NAME: the content of that file of the data folder, generated at its first use.
secret() {
    [ -s "$data/$1" ] || new_secret "$1"
    cat "$data/$1"
}
